/// <summary>
/// What the store needs of each replay file in its folder (date and score), read once per file
/// and kept for the process, so keeping a run or showing the best ones does not read every
/// replay again. Files that appeared since are read, files that went are forgotten.
/// </summary>
public sealed class ReplayIndex
{
    /// <summary>A readable replay file: its path, when the run was played and what it scored.</summary>
    public readonly record struct Entry(string Path, DateTimeOffset Date, int Score);

    // Null for a damaged file: said once when first seen, never counted and never removed.
    private readonly Dictionary<string, Entry?> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> present = new(StringComparer.Ordinal);
    private readonly List<string> gone = new();
    private readonly List<Entry> readable = new();
    // The folder's last change when it was last listed: an unchanged folder is not listed again,
    // which would make a string for every file in it each time a run ends.
    private DateTime listedChange;

    public ReplayIndex(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The readable replays as the folder holds them now, in a list the next call reuses.</summary>
    public IReadOnlyList<Entry> ReadEntries()
    {
        Refresh();
        readable.Clear();
        foreach (var entry in files.Values)
            if (entry is Entry kept) readable.Add(kept);
        return readable;
    }

    /// <summary>Notes a replay just written, so it is not read back.</summary>
    public void Add(string path, RunReplay run) => files[path] = new Entry(path, run.Date, run.Outcome.Score);

    public void Remove(string path) => files.Remove(path);

    /// <summary>Every change to the folder since it was last listed was made through <see cref="Add"/> and <see cref="Remove"/>.</summary>
    public void UpToDate() => listedChange = LastChange();

    /// <summary>Reads the files that appeared and forgets those that went, unless the folder is unchanged since the last look.</summary>
    public void Refresh()
    {
        var change = LastChange();
        if (change == listedChange && change != default) return;
        present.Clear();
        if (Directory.Exists(Folder))
            foreach (string path in Directory.EnumerateFiles(Folder, "*" + ReplayText.Extension))
            {
                present.Add(path);
                if (!files.ContainsKey(path)) files[path] = Read(path);
            }
        gone.Clear();
        foreach (string known in files.Keys)
            if (!present.Contains(known)) gone.Add(known);
        foreach (string known in gone) files.Remove(known);
        listedChange = change;
    }

    private DateTime LastChange() => Directory.Exists(Folder) ? Directory.GetLastWriteTimeUtc(Folder) : default;

    private static Entry? Read(string path)
    {
        var (run, error) = ReplayFile.Read(path);
        if (run != null) return new Entry(path, run.Date, run.Outcome.Score);
        Debug.Log($"[Replays] {error}");
        return null;
    }
}
