using System.IO.Enumeration;

/// <summary>
/// What the store needs of each replay file in its folder (date and score), read once per file
/// and kept for the process, so keeping a run or showing the best ones does not read every
/// replay again. Files that appeared since are read, files that went are forgotten.
/// </summary>
public sealed class ReplayIndex
{
    /// <summary>A readable replay file: its path, when the run was played and what it scored.</summary>
    public readonly record struct Entry(string Path, DateTimeOffset Date, int Score);

    // As the folder's own listing does: files only, hidden ones too, none skipped unseen.
    private static readonly EnumerationOptions Listing = new() { AttributesToSkip = 0, IgnoreInaccessible = false };
    private static readonly FileSystemEnumerable<string?>.FindPredicate IsReplay =
        (ref FileSystemEntry file) => !file.IsDirectory && file.FileName.EndsWith(ReplayText.Extension, StringComparison.Ordinal);

    // Null for a damaged file: said once when first seen, never counted and never removed. Seen
    // is the last listing that found the file.
    private readonly Dictionary<string, (Entry? Entry, int Seen)> files = new(StringComparer.Ordinal);
    private readonly FileSystemEnumerable<string?>.FindTransform noteFile;
    private char[] pathBuffer = new char[256];
    private int listing;

    public ReplayIndex(string folder)
    {
        Folder = folder;
        noteFile = NoteFile;
    }

    public string Folder { get; }

    /// <summary>The readable replays as the folder holds them now.</summary>
    public IEnumerable<Entry> Entries
    {
        get
        {
            Refresh();
            foreach (var (_, file) in files)
                if (file.Entry is Entry readable) yield return readable;
        }
    }

    /// <summary>Notes a replay just written, so it is not read back.</summary>
    public void Add(string path, RunReplay run) => files[path] = (new Entry(path, run.Date, run.Outcome.Score), listing);

    public void Remove(string path) => files.Remove(path);

    private void Refresh()
    {
        listing++;
        if (Directory.Exists(Folder))
            foreach (string? added in new FileSystemEnumerable<string?>(Folder, noteFile, Listing) { ShouldIncludePredicate = IsReplay })
                if (added != null) files[added] = (Read(added), listing);
        foreach (var (path, file) in files)
            if (file.Seen != listing) files.Remove(path);
    }

    // A file already known is marked seen without making its path a string; a new one's path is returned.
    private string? NoteFile(ref FileSystemEntry file)
    {
        var root = file.OriginalRootDirectory;
        bool separated = Path.EndsInDirectorySeparator(root);
        int length = root.Length + (separated ? 0 : 1) + file.FileName.Length;
        if (pathBuffer.Length < length) pathBuffer = new char[length * 2];
        root.CopyTo(pathBuffer);
        if (!separated) pathBuffer[root.Length] = Path.DirectorySeparatorChar;
        file.FileName.CopyTo(pathBuffer.AsSpan(length - file.FileName.Length));
        var path = pathBuffer.AsSpan(0, length);
        if (!files.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(path, out string? known, out var note)) return new string(path);
        files[known] = note with { Seen = listing };
        return null;
    }

    private static Entry? Read(string path)
    {
        var (run, error) = ReplayFile.Read(path);
        if (run != null) return new Entry(path, run.Date, run.Outcome.Score);
        Debug.Log($"[Replays] {error}");
        return null;
    }
}
