/*
 * Runs the real program as a separate process and compares the files it leaves in its profile.
 * Traces plays one session, reads events, log, save and replays, and blanks what depends on the
 * real clock or the profile's path, so that what remains must match exactly. Another test leaves
 * the seed out and expects two profiles to differ in their device id.
 */
using System.Text.RegularExpressions;

/// <summary>Two headless runs with the same seed and options, each on a fresh profile, leave the same traces.</summary>
public class SeededRunTests
{
    // What may differ: wall-clock times and dates, and figures measured in real time.
    private static readonly Regex EventTime = new("\"time\":\"[^\"]*\",");
    /// <summary>
    /// The name is captured so that the replacement can keep it: a figure missing from one session
    /// still shows as a difference, while its value does not count.
    /// </summary>
    private static readonly Regex RealTimeFigure = new("\"(loading_duration_ms|loading_duration_s|session_duration_sec)\":[0-9.]+");
    private static readonly Regex LogStamp = new("^\\d{4}-\\d\\d-\\d\\d \\d\\d:\\d\\d:\\d\\d\\.\\d{3} ", RegexOptions.Multiline);
    private static readonly Regex StartupTime = new("SturtupTime: \\d+ ms or [0-9.]+ s");
    private static readonly Regex SaveDate = new("\\d\\d?/\\d\\d?/\\d{4} \\d\\d:\\d\\d:\\d\\d");
    /// <summary>
    /// A replay is cleaned as one string, so Multiline is needed for the anchors to match at its
    /// date line and leave the other lines alone.
    /// </summary>
    private static readonly Regex ReplayDate = new("^date .*$", RegexOptions.Multiline);

    // Runs of a few frames each, with interstitials; and a long one with a rewarded revive.
    public static TheoryData<string> Scripts => new()
    {
        "1 bot random",
        "1 bot greedy\n3000 bot none\n3700 bot greedy\n5200 bot none\n5900 bot greedy",
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void TwoSeededHeadlessRunsWriteTheSameEventsLogSaveAndReplays(string script)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("input.txt"), script);
        // Both sessions share the script and length; only the profile folder differs.
        string[] options = ["--input", temp.File("input.txt"), "--frames", "7000"];
        var first = Traces(temp.File("a"), options);
        var second = Traces(temp.File("b"), options);

        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Save, second.Save);
        Assert.Equal(first.Replays, second.Replays);
        // Two sessions that did nothing would also compare equal, so a minimum of events and a
        // kept replay are required.
        Assert.True(first.Events.Count > 10 && first.Replays.Count > 0, "the session played too little to compare");
    }

    [Fact]
    public void WithoutASeedEveryFreshProfileGetsItsOwnDevice()
    {
        using var temp = new TempFolder();
        // No seed is passed here, unlike in Traces, which fixes it at 7.
        string[] options = ["--headless", "--frames", "10"];
        Assert.Equal(0, GameProcess.Run([.. options, "--data-dir", temp.File("a")]).ExitCode);
        Assert.Equal(0, GameProcess.Run([.. options, "--data-dir", temp.File("b")]).ExitCode);

        Assert.NotEqual(File.ReadAllText(temp.File("a/device-id")), File.ReadAllText(temp.File("b/device-id")));
    }

    /// <summary>
    /// The profile must not have been used before, or earlier saves and replays would mix into the
    /// traces. Lists keep the order of lines and files, so a changed order fails the comparison
    /// too.
    /// </summary>
    private static (List<string> Events, List<string> Log, string Save, List<string> Replays) Traces(string profile, string[] options)
    {
        var result = GameProcess.Run(["--headless", "--seed", "7", "--data-dir", profile, .. options]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        var events = File.ReadAllLines(Path.Combine(profile, "analytics", "events.jsonl"))
            .Select(l => RealTimeFigure.Replace(EventTime.Replace(l, ""), "$1")).ToList();
        // The log may name the data folder, which differs between the two sessions, so the path
        // becomes a fixed word.
        var log = File.ReadAllLines(Path.Combine(profile, "logs", "game.log"))
            .Select(l => StartupTime.Replace(LogStamp.Replace(l, ""), "SturtupTime").Replace(profile, "PROFILE")).ToList();
        string save = SaveDate.Replace(File.ReadAllText(Path.Combine(profile, "prefs.json")), "date");
        var replays = RecordedRuns.Kept(profile).Select(f => ReplayDate.Replace(File.ReadAllText(f), "date")).ToList();
        return (events, log, save, replays);
    }
}
