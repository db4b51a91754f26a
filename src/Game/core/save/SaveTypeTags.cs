/// <summary>
/// The type tags of the stored profile. They are part of the saved format: changing one makes
/// older profiles unreadable, so they never change.
/// </summary>
internal static class SaveTypeTags
{
    public const string TypeMember = "$type";
    public const string ValuesMember = "$values";
    public const string ItemMember = "item";
    public const string KeyMember = "Key";

    public const string Map = "Frostclimb.SaveMap";
    public const string BoolItem = "SaveItem<Boolean>";
    public const string IntItem = "SaveItem<Int32>";
    public const string StringItem = "SaveItem<String>";
    public const string IntListItem = "SaveItem<List<Int32>>";
    public const string StringListItem = "SaveItem<List<String>>";
    public const string IntList = "List<Int32>";
    public const string StringList = "List<String>";

    /// <summary>Whether values of <paramref name="type"/> have a tag and can be saved.</summary>
    public static bool IsStorable(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(string)
        || type == typeof(List<int>) || type == typeof(List<string>);
}
