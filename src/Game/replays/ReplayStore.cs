using System.Globalization;
using Frostclimb.Engine;

/// <summary>
/// The replays kept in the profile's folder "replays": every finished run is written there,
/// then only the last <see cref="KeptLatest"/> and the <see cref="KeptBest"/> best stay.
/// </summary>
public static class ReplayStore
{
    public const string FolderName = "replays";
    public const int KeptLatest = 20;
    public const int KeptBest = 10;

    private static ReplayIndex? index;
    // A slice of a run's text, kept from run to run: a long run's replay is tens of kilobytes,
    // written to its file a slice at a time, so it never becomes one large string or builder.
    private static readonly System.Text.StringBuilder slice = new(2 * ReplayText.SliceChars);

    /// <summary>The folder of the profile in use; null when the profile lives in memory only.</summary>
    public static string? Folder => Prefs.FilePath is string prefs ? Path.Combine(Path.GetDirectoryName(prefs)!, FolderName) : null;

    /// <summary>Writes the run and removes what is no longer kept; a failure is one log line.</summary>
    public static void Keep(RunReplay run)
    {
        if (Folder is not string folder) return;
        try
        {
            Directory.CreateDirectory(folder);
            string name = run.Date.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, name + ReplayText.Extension);
            for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{name}-{n}{ReplayText.Extension}");
            // Listed before the write, so only this store's own changes come after the listing.
            var kept = IndexOf(folder);
            kept.Refresh();
            Write(path, run);
            kept.Add(path, run);
            kept.UpToDate();
            Prune(kept);
            kept.UpToDate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Replays] Cannot keep the replay in {folder}: {e.Message}");
        }
    }

    /// <summary>The best kept runs, highest score first (the earlier of equal ones first); damaged files are skipped with a line each.</summary>
    public static List<KeptReplay> Best(int count = KeptBest)
    {
        var best = new List<KeptReplay>(count);
        if (Folder is not string folder) return best;
        Sorted(IndexOf(folder).ReadEntries(), BestFirst);
        foreach (var entry in sorted)
        {
            if (best.Count == count) break;
            var (run, error) = ReplayFile.Read(entry.Path);
            if (run != null) best.Add(new KeptReplay(entry.Path, run));
            else Debug.Log($"[Replays] {error}");
        }
        return best;
    }

    /// <summary>Whether any readable replay is kept.</summary>
    public static bool Any() => Folder is string folder && IndexOf(folder).ReadEntries().Count > 0;

    private static void Write(string path, RunReplay run)
    {
        slice.Clear();
        using var file = new AtomicTextWriter(path);
        ReplayText.WriteTo(slice, run, file.Write);
        file.Write(slice);
        file.Commit();
    }

    private static ReplayIndex IndexOf(string folder)
    {
        // A new profile folder (another data folder, a test's) starts its own index.
        if (index?.Folder != folder) index = new ReplayIndex(folder);
        return index;
    }

    // Equal dates or scores fall back on the path, so which file stays never depends on the listing's order.
    private static readonly Comparison<ReplayIndex.Entry> NewestFirst = (a, b) =>
        b.Date != a.Date ? b.Date.CompareTo(a.Date) : string.CompareOrdinal(a.Path, b.Path);

    private static readonly Comparison<ReplayIndex.Entry> BestFirst = (a, b) =>
        b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.Date != b.Date ? a.Date.CompareTo(b.Date) : string.CompareOrdinal(a.Path, b.Path);

    // Reused from run to run: a run's end sorts the kept files without making new lists.
    private static readonly List<ReplayIndex.Entry> sorted = new();
    private static readonly HashSet<string> keep = new(StringComparer.Ordinal);

    private static void Sorted(IReadOnlyList<ReplayIndex.Entry> entries, Comparison<ReplayIndex.Entry> order)
    {
        sorted.Clear();
        for (int i = 0; i < entries.Count; i++) sorted.Add(entries[i]);
        sorted.Sort(order);
    }

    private static void Prune(ReplayIndex kept)
    {
        keep.Clear();
        Sorted(kept.ReadEntries(), NewestFirst);
        for (int i = 0; i < sorted.Count && i < KeptLatest; i++) keep.Add(sorted[i].Path);
        sorted.Sort(BestFirst);
        for (int i = 0; i < sorted.Count && i < KeptBest; i++) keep.Add(sorted[i].Path);
        foreach (var old in sorted)
            if (!keep.Contains(old.Path))
            {
                File.Delete(old.Path);
                kept.Remove(old.Path);
            }
    }
}

/// <summary>A replay file of the profile and the run it holds.</summary>
public sealed record KeptReplay(string Path, RunReplay Run);
