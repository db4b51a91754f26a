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
            AtomicFile.WriteAllText(path, ReplayText.Write(run));
            Prune(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Replays] Cannot keep the replay in {folder}: {e.Message}");
        }
    }

    /// <summary>The best kept runs, highest score first (the earlier of equal ones first); damaged files are skipped with a line each.</summary>
    public static List<KeptReplay> Best(int count = KeptBest) =>
        All().OrderByDescending(r => r.Run.Outcome.Score).ThenBy(r => r.Run.Date).Take(count).ToList();

    public static List<KeptReplay> All()
    {
        var kept = new List<KeptReplay>();
        if (Folder is not string folder || !Directory.Exists(folder)) return kept;
        foreach (string path in Directory.EnumerateFiles(folder, "*" + ReplayText.Extension))
        {
            var (run, error) = ReplayFile.Read(path);
            if (run != null) kept.Add(new KeptReplay(path, run));
            else Debug.Log($"[Replays] {error}");
        }
        return kept;
    }

    private static void Prune(string folder)
    {
        var all = All();
        var keep = new HashSet<string>(all.OrderByDescending(r => r.Run.Date).Take(KeptLatest).Select(r => r.Path));
        keep.UnionWith(all.OrderByDescending(r => r.Run.Outcome.Score).ThenBy(r => r.Run.Date).Take(KeptBest).Select(r => r.Path));
        foreach (var old in all)
            if (!keep.Contains(old.Path)) File.Delete(old.Path);
    }
}

/// <summary>A replay file of the profile and the run it holds.</summary>
public sealed record KeptReplay(string Path, RunReplay Run);
