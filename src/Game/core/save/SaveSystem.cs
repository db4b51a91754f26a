using System.Globalization;
using System.Text;
using Frostclimb.Engine;

/// <summary>
/// The saved profile: typed entries by key, kept in memory and written whole, as one tagged
/// JSON document under the preferences key "Save": once at the end of a frame in which it changed
/// (at once when no frame runs).
/// </summary>
public static class SaveSystem
{
    public const string PrefsKey = "Save";

    /// <summary>A damaged profile text is kept under this prefix plus a time stamp instead of being overwritten.</summary>
    public const string DamagedPrefsKeyPrefix = "Save.damaged-";

    private static Dictionary<string, ISaveItem> items = new();
    // Keys read from the stored document and not replaced since: an entry of another type among them is kept before it is replaced.
    private static readonly HashSet<string> fromDocument = new(StringComparer.Ordinal);
    private static bool isInit;
    // One delegate, so the frame's end sees one write however many changes asked for it.
    private static readonly Action writeDocument = Save;

    public static void Init()
    {
        if (isInit) return;
        isInit = true;
        items = new Dictionary<string, ISaveItem>();
        Load();
    }

    /// <summary>The value stored under <paramref name="key"/>; the default of T when absent or stored with another type.</summary>
    public static T? Get<T>(string key)
    {
        Init();
        if (!items.TryGetValue(key, out var entry)) return default;
        if (entry is SaveItem<T> typed) return typed.item;
        Debug.LogError("Error key: " + key);
        return default;
    }

    public static void Set<T>(string key, T item)
    {
        Init();
        if (!SaveTypeTags.IsStorable(typeof(T)))
        {
            Debug.LogError($"[SaveSystem] A {typeof(T).Name} cannot be saved (key \"{key}\")");
            return;
        }
        // The entry is reused when it already holds a T, so saving a changed value allocates nothing.
        if (items.TryGetValue(key, out var entry) && entry is SaveItem<T> same) same.item = item;
        else
        {
            if (entry != null && fromDocument.Contains(key))
                KeepDamaged(Encoding.UTF8.GetString(SaveDocumentWriter.Write(items)), $"the entry \"{key}\" holds a {TypeName(entry)}, not the {typeof(T).Name} its owner stores");
            items[key] = new SaveItem<T>(key, item);
        }
        fromDocument.Remove(key);
        FrameEnd.Once(writeDocument);
    }

    public static void Remove(string key)
    {
        Init();
        items.Remove(key);
        fromDocument.Remove(key);
        FrameEnd.Once(writeDocument);
    }

    /// <summary>Forgets the entries in memory so the next use reads the preferences store again.</summary>
    internal static void Reset()
    {
        isInit = false;
        items = new Dictionary<string, ISaveItem>();
        fromDocument.Clear();
    }

    private static void Load()
    {
        string text = Prefs.GetString(PrefsKey, "");
        if (text.Length == 0) return;
        var result = SaveDocumentReader.Read(text);
        items = result.Items;
        fromDocument.UnionWith(items.Keys);
        if (result.Damage != null) KeepDamaged(text, result.Damage);
    }

    private static string TypeName(ISaveItem entry) => entry.GetType().GetGenericArguments()[0].Name;

    private static void Save()
    {
        // A profile forgotten before the frame ended (a test starting over) is not written over.
        if (isInit) Prefs.SetStringUtf8(PrefsKey, SaveDocumentWriter.Write(items));
    }

    // The next write replaces "Save", so the damaged text moves to a key of its own first.
    private static void KeepDamaged(string text, string damage)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string key = DamagedPrefsKeyPrefix + stamp;
        for (int n = 2; Prefs.HasKey(key); n++) key = $"{DamagedPrefsKeyPrefix}{stamp}-{n}";
        Prefs.SetString(key, text);
        Debug.LogError($"[SaveSystem] The saved profile is damaged ({damage}); its text is kept under the preferences key \"{key}\", going on with {items.Count} readable entries");
    }
}
