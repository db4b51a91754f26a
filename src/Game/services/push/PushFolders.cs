/// <summary>Where the push service keeps its files inside a data folder.</summary>
public static class PushFolders
{
    public static string Root(string dataFolder) => Path.Combine(dataFolder, "push");

    /// <summary>Each JSON file here is one opened notification waiting to be handled.</summary>
    public static string Inbox(string dataFolder) => Path.Combine(Root(dataFolder), "inbox");

    /// <summary>Inbox files that were not notifications are moved here.</summary>
    public static string Rejected(string dataFolder) => Path.Combine(Root(dataFolder), "rejected");

    public static string Tags(string dataFolder) => Path.Combine(Root(dataFolder), "tags.json");
}
