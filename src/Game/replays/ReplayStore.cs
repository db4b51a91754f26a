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
    // A run's text, kept from run to run: a long run's replay is tens of kilobytes, and written
    // from the builder it never becomes one large string.
    private static readonly System.Text.StringBuilder text = new();
    // What pruning sorts and keeps, with room for every kept replay and the one just written.
    private static readonly List<(ReplayIndex.Entry Entry, int Listed)> pruned = new(KeptLatest + KeptBest + 1);
    private static readonly HashSet<string> keep = new(KeptLatest + KeptBest, StringComparer.Ordinal);
    private static readonly Comparison<(ReplayIndex.Entry Entry, int Listed)> LatestFirst =
        (a, b) => Stable(b.Entry.Date.CompareTo(a.Entry.Date), a.Listed, b.Listed);
    private static readonly Comparison<(ReplayIndex.Entry Entry, int Listed)> BestFirst =
        (a, b) => Stable(a.Entry.Score != b.Entry.Score ? b.Entry.Score.CompareTo(a.Entry.Score) : a.Entry.Date.CompareTo(b.Entry.Date), a.Listed, b.Listed);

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
            text.Clear();
            ReplayText.WriteTo(text, run);
            AtomicFile.WriteAllText(path, text);
            var kept = IndexOf(folder);
            kept.Add(path, run);
            Prune(kept);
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
        foreach (var entry in ByScore(IndexOf(folder).Entries))
        {
            if (best.Count == count) break;
            var (run, error) = ReplayFile.Read(entry.Path);
            if (run != null) best.Add(new KeptReplay(entry.Path, run));
            else Debug.Log($"[Replays] {error}");
        }
        return best;
    }

    /// <summary>Whether any readable replay is kept.</summary>
    public static bool Any() => Folder is string folder && IndexOf(folder).Entries.Any();

    private static IOrderedEnumerable<ReplayIndex.Entry> ByScore(IEnumerable<ReplayIndex.Entry> entries) =>
        entries.OrderByDescending(e => e.Score).ThenBy(e => e.Date);

    private static ReplayIndex IndexOf(string folder)
    {
        // A new profile folder (another data folder, a test's) starts its own index.
        if (index?.Folder != folder) index = new ReplayIndex(folder);
        return index;
    }

    private static void Prune(ReplayIndex kept)
    {
        pruned.Clear();
        foreach (var entry in kept.Entries) pruned.Add((entry, pruned.Count));
        keep.Clear();
        KeepFirst(LatestFirst, KeptLatest);
        KeepFirst(BestFirst, KeptBest);
        foreach (var (old, _) in pruned)
            if (!keep.Contains(old.Path))
            {
                File.Delete(old.Path);
                kept.Remove(old.Path);
            }
    }

    private static void KeepFirst(Comparison<(ReplayIndex.Entry Entry, int Listed)> order, int count)
    {
        pruned.Sort(order);
        for (int i = 0; i < count && i < pruned.Count; i++) keep.Add(pruned[i].Entry.Path);
    }

    // Equal ones stay in the order the index lists them.
    private static int Stable(int order, int listedA, int listedB) => order != 0 ? order : listedA.CompareTo(listedB);
}

/// <summary>A replay file of the profile and the run it holds.</summary>
public sealed record KeptReplay(string Path, RunReplay Run);
