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

    public ReplayIndex(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The readable replays as the folder holds them now.</summary>
    public IEnumerable<Entry> Entries
    {
        get
        {
            Refresh();
            foreach (var entry in files.Values)
                if (entry is Entry readable) yield return readable;
        }
    }

    /// <summary>Notes a replay just written, so it is not read back.</summary>
    public void Add(string path, RunReplay run) => files[path] = new Entry(path, run.Date, run.Outcome.Score);

    public void Remove(string path) => files.Remove(path);

    private void Refresh()
    {
        present.Clear();
        if (Directory.Exists(Folder))
            foreach (string path in Directory.EnumerateFiles(Folder, "*" + ReplayText.Extension))
            {
                present.Add(path);
                if (!files.ContainsKey(path)) files[path] = Read(path);
            }
        foreach (string known in files.Keys)
            if (!present.Contains(known)) files.Remove(known);
    }

    private static Entry? Read(string path)
    {
        var (run, error) = ReplayFile.Read(path);
        if (run != null) return new Entry(path, run.Date, run.Outcome.Score);
        Debug.Log($"[Replays] {error}");
        return null;
    }
}
