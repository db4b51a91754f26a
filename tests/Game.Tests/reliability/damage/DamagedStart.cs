/*
 * Prepares a throwaway data folder with one damaged file, runs the game on it and judges the
 * outcome. The constructor does all the preparation, RunAndCheck then starts the program and
 * examines the report, the log and the folder, and Dispose removes the temporary folders. Start
 * fills Errors, and the checks add what they find to the shared problems list instead of throwing.
 * RunAndCheck is meant for one call per instance, since problems is never cleared and the run
 * works on the folder itself.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// One start of the real program with one damaged file: a data folder copied from a good
/// profile, the damage put in place, the program run headless, and what it did checked.
/// </summary>
internal sealed class DamagedStart : IDisposable
{
    public const int MaxErrorLines = 4;
    private const int MenuFrames = 150;
    private const int GameFrames = 120;

    private readonly TempFolder root = new();
    /// <summary>
    /// Null unless the damaged file is content; only then does the program need a content folder of
    /// its own.
    /// </summary>
    private readonly GameCopy? copy;
    private readonly List<string> problems = new();

    public DamagedStart(DamagedFile file, DamagedVersion version, string goodProfile)
    {
        Target = file;
        Version = version;
        // The order matters: FilePath needs the copied profile or the program copy, and the
        // original must be read before Damage replaces it.
        GameCopy.CopyTree(goodProfile, DataFolder);
        if (file.Place == FilePlace.Content) copy = new GameCopy(file.RelativePath);
        Original = file.Original ?? ReadOriginal();
        Damage();
    }

    public DamagedFile Target { get; }

    public DamagedVersion Version { get; }

    public string DataFolder => root.File("data");

    public byte[] Original { get; }

    /// <summary>The damaged file's bytes as the game met them (the original for an unreadable file).</summary>
    public byte[]? Damaged => Version.Kind == DamageKind.Unreadable ? Original : Version.Bytes;

    public GameProcess.Result? Result { get; private set; }

    /// <summary>
    /// Filled only once a report has been read, so it stays empty after a timeout, a failed exit or
    /// a missing report.
    /// </summary>
    public IReadOnlyList<string> Errors { get; private set; } = [];

    public string FilePath => Target.Place == FilePlace.Content
        ? Path.Combine(copy!.ContentFolder, Target.RelativePath)
        : Path.Combine(DataFolder, Target.Place == FilePlace.SaveInsidePrefs ? Prefs.FileName : Target.RelativePath);

    /// <summary>Runs the program on the damaged file and returns what went wrong (empty when nothing did).</summary>
    public IReadOnlyList<string> RunAndCheck()
    {
        var launcher = Version.Kind == DamageKind.Unreadable ? ReadPermission.Launcher : null;
        Result = Start(launcher);
        // Start has already recorded why there is no result, and the checks below depend on the
        // report.
        if (Result == null) return problems;
        // When the report holds errors, only the first is searched for a name. With none there,
        // any ERROR line on stderr that names the file will do.
        string? naming = Errors.Count > 0 ? NameIn(Errors[0]) : ErrorLines(Result.Stderr).Select(NameIn).FirstOrDefault(n => n != null);
        bool named = naming != null;
        // Silence is a problem only for certain damage of a kind the file must report. Damage that
        // may be harmless can pass without an error, but if errors appear, the first must still
        // name the file.
        if (Target.Reported.Contains(Version.Kind) && Version.Certain && !named)
            problems.Add(Errors.Count == 0 ? "no error line" : $"the first error line does not name the file: {Errors[0]}");
        else if (Errors.Count > 0 && !named)
            problems.Add($"the first error line does not name the file: {Errors[0]}");
        if (Errors.Count > MaxErrorLines) problems.Add($"{Errors.Count} error lines: {string.Join(" | ", Errors.Take(6))}");
        // Kept aside is what the reader of the file refused; an owner that cannot use one value names only that value.
        var keeping = naming == SaveSystemName ? KeptAside.InPrefs : naming == Target.NamedAs[0] ? Target.Keeping : KeptAside.Nowhere;
        // A missing file leaves nothing that could be kept.
        if (named && Version.Kind != DamageKind.Missing) CheckKeptAside(keeping);
        if (Target.Check?.Invoke(this) is { } wrong) problems.Add(wrong);
        var halfWritten = Directory.GetFiles(DataFolder, "*.tmp", SearchOption.AllDirectories);
        if (halfWritten.Length > 0) problems.Add("temporary files left behind: " + string.Join(", ", halfWritten.Select(Path.GetFileName)));
        // An unreadable notification stays in the inbox, so every start reports it again.
        bool leftInPlace = Target.Keeping == KeptAside.Rejected && Version.Kind == DamageKind.Unreadable;
        // Skipped once any problem is known, so a second start only follows a first one that
        // passed all the checks above.
        if (Target.Keeping != KeptAside.Nowhere && !leftInPlace && problems.Count == 0) CheckSecondStart();
        return problems;
    }

    public void Dispose()
    {
        copy?.Dispose();
        root.Dispose();
    }

    /// <summary>
    /// Returns null when there is nothing to judge: a timeout, a non-zero exit code or no report.
    /// Other faults are added to problems and the result is still returned.
    /// </summary>
    private GameProcess.Result? Start(IReadOnlyList<string>? launcher)
    {
        string report = root.File("report.json");
        var args = Arguments(DataFolder, Target.Scene, root.Path, out int frames);
        args.AddRange(["--report", report]);
        if (Target.Language != null) args.AddRange(["--lang", Target.Language]);

        GameProcess.Result result;
        try
        {
            result = GameProcess.Run(args, timeoutMs: 60_000, program: copy?.Program, launcher: launcher);
        }
        catch (TimeoutException e)
        {
            problems.Add(e.Message);
            return null;
        }
        // The second test finds stack trace lines even where the word Exception is missing. The
        // method goes on, so the exit code and report are examined too.
        if (result.Stderr.Contains("Exception", StringComparison.Ordinal) || result.Stderr.Contains("\n   at ", StringComparison.Ordinal))
            problems.Add("an exception reached the log: " + Tail(result.Stderr));
        if (result.ExitCode != 0)
        {
            problems.Add($"exit code {result.ExitCode}: {Tail(result.Stderr)}");
            return null;
        }
        if (!File.Exists(report))
        {
            problems.Add("no report was written");
            return null;
        }
        var written = JsonNode.Parse(File.ReadAllText(report))!;
        // The report keeps each error whole; on stderr a message with line breaks is cut up.
        Errors = written["errors"]!.AsArray().Select(e => e!.GetValue<string>()).ToList();
        // A run that ended early shows up here even with exit code 0, for example as "ran 90 of
        // 150 frames".
        int ran = written["frames"]!.GetValue<int>();
        if (ran != frames) problems.Add($"ran {ran} of {frames} frames");
        string expected = Target.Scene ?? SceneNames.MainMenu;
        if (!written["scenes_visited"]!.AsArray().Any(s => s!.GetValue<string>() == expected)) problems.Add($"never reached {expected}");
        return result;
    }

    /// <summary>The command line of a headless start on <paramref name="dataFolder"/>: the menu, or <paramref name="scene"/> with the first move made.</summary>
    public static List<string> Arguments(string dataFolder, string? scene, string scratchFolder, out int frames)
    {
        var args = new List<string> { "--headless", "--data-dir", dataFolder };
        frames = MenuFrames;
        if (scene != null)
        {
            // A scene start runs 120 frames instead of the menu's 150 and takes its key press from
            // a script, which is written to the scratch folder before the program starts.
            frames = GameFrames;
            string script = Path.Combine(scratchFolder, "input.txt");
            File.WriteAllText(script, "3 key Space\n");
            args.AddRange(["--scene", scene, "--input", script]);
        }
        args.AddRange(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        return args;
    }

    /// <summary>How the save system names the profile it reads from inside prefs.json.</summary>
    public const string SaveSystemName = "saved profile";

    /// <summary>
    /// Follows the order of NamedAs, not the position in the line. A line holding both the reader's
    /// name and a part's name therefore counts as the reader's, which makes RunAndCheck expect the
    /// file to be kept aside.
    /// </summary>
    private string? NameIn(string line) => Target.NamedAs.FirstOrDefault(n => line.Contains(n, StringComparison.Ordinal));

    /// <summary>
    /// Compares what was kept with what the game met, according to where it should be.
    /// KeptAside.Nowhere matches no case, so nothing is checked for it.
    /// </summary>
    private void CheckKeptAside(KeptAside keeping)
    {
        switch (keeping)
        {
            case KeptAside.BesideIt:
                // Lists folders as well as files, since the damage may itself be a folder. For
                // prefs.json the pattern is prefs.json.damaged-*, and exactly one match is
                // expected.
                var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(FilePath)!, Path.GetFileName(FilePath) + ".damaged-*");
                if (aside.Length != 1) problems.Add($"{aside.Length} damaged copies kept beside it");
                else if (Version.Kind switch
                {
                    DamageKind.Folder => !Directory.Exists(aside[0]),
                    // Its bits still forbid reading it; that it moved is what counts.
                    DamageKind.Unreadable => !File.Exists(aside[0]),
                    _ => !File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(Damaged),
                })
                    problems.Add($"{aside[0]} does not hold what was damaged");
                break;
            case KeptAside.Rejected:
                string rejected = Path.Combine(PushFolders.Rejected(DataFolder), Path.GetFileName(FilePath));
                bool unreadable = Version.Kind == DamageKind.Unreadable;
                // An unreadable notification must still be at its old path; any other must be in
                // the rejected folder under the same file name, byte for byte.
                if (unreadable ? !File.Exists(FilePath) : !File.Exists(rejected) || !File.ReadAllBytes(rejected).AsSpan().SequenceEqual(Damaged))
                    problems.Add(unreadable ? "the unreadable notification was not left in the inbox" : "the notification was not kept in push/rejected");
                break;
            case KeptAside.InPrefs:
                var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, Prefs.FileName)))!.AsObject();
                var kept = prefs.Where(p => p.Key.StartsWith(SaveSystem.DamagedPrefsKeyPrefix, StringComparison.Ordinal)).ToList();
                // Damage inside the whole prefs.json's profile text has no text of its own to compare.
                string? expected = Target.Place == FilePlace.SaveInsidePrefs ? Version.Text() : null;
                // Exactly one key may carry the prefix. The text is compared only when the profile
                // itself was damaged, and against the decoded text, because that is what Damage
                // wrote into prefs.json.
                if (kept.Count != 1 || (expected != null && kept[0].Value!["string"]!.GetValue<string>() != expected))
                    problems.Add($"the damaged profile text is not kept under one \"{SaveSystem.DamagedPrefsKeyPrefix}…\" key ({kept.Count} found)");
                break;
        }
    }

    // What was kept aside stays aside: the next start finds a whole profile and nothing to complain about.
    private void CheckSecondStart()
    {
        // Uses the same data folder, with whatever the first start left there. No report is
        // requested, so errors are counted from stderr.
        var again = GameProcess.Run(["--headless", "--frames", "120", "--data-dir", DataFolder], program: copy?.Program);
        var errors = ErrorLines(again.Stderr);
        if (again.ExitCode != 0 || errors.Count > 0)
        {
            problems.Add($"the next start: exit {again.ExitCode}, {errors.Count} error lines: {string.Join(" | ", errors)}");
            return;
        }
        string prefs = Path.Combine(DataFolder, Prefs.FileName);
        // The profile is JSON text stored as a string inside prefs.json, so it is taken out here
        // and read separately below. A missing entry gives null, which the check treats as a
        // failure.
        var save = JsonNode.Parse(File.ReadAllText(prefs))!["Save"]?["string"]?.GetValue<string>();
        var read = save == null ? default : SaveDocumentReader.Read(save);
        // Reading without damage is not enough: the profile must also contain this key, so one
        // that lost its items fails.
        if (save == null || read.Damage != null || !read.Items.ContainsKey(SaveKeys.AnalyticGeneralCount))
            problems.Add("after the next start prefs.json holds no whole profile");
    }

    /// <summary>
    /// For the saved profile this is the text inside prefs.json as UTF-8, not the bytes of
    /// prefs.json.
    /// </summary>
    private byte[] ReadOriginal() => Target.Place switch
    {
        FilePlace.SaveInsidePrefs => Encoding.UTF8.GetBytes(PrefsDocument()["Save"]!["string"]!.GetValue<string>()),
        _ => File.ReadAllBytes(FilePath),
    };

    /// <summary>
    /// Damage to the profile leaves prefs.json itself valid JSON: only the text under "Save"
    /// changes, and serializing escapes whatever it contains.
    /// </summary>
    private void Damage()
    {
        if (Target.Place != FilePlace.SaveInsidePrefs)
        {
            Version.ApplyTo(FilePath, Original);
            return;
        }
        var prefs = PrefsDocument();
        // Missing has no text, so the whole entry is removed, while Empty keeps the entry with an
        // empty string.
        if (Version.Text() is { } text) prefs["Save"] = new JsonObject { ["string"] = text };
        else prefs.Remove("Save");
        File.WriteAllText(FilePath, prefs.ToJsonString());
    }

    private JsonObject PrefsDocument() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, Prefs.FileName)))!.AsObject();

    /// <summary>
    /// Keeps only lines that begin with the marker and strips its six characters: "ERROR bad
    /// value\r" becomes "bad value". Continuation lines of a longer message are dropped.
    /// </summary>
    public static List<string> ErrorLines(string stderr) =>
        stderr.Split('\n').Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).Select(l => l[6..].TrimEnd('\r')).ToList();

    /// <summary>
    /// Keeps the last 600 characters, so the end of a long log survives in the problem text.
    /// </summary>
    private static string Tail(string text) => text.Length > 600 ? "…" + text[^600..] : text;
}
