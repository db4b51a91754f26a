/// <summary>frostclimb replay refuses what is not a replay with one line, and a bad option with the usage.</summary>
public class ReplayCommandTests
{
    /// <summary>
    /// Each row pairs the kind of file the test prepares with words the error must contain.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "foreign", "not a Frostclimb replay" },
        { "folder", "is a folder" },
        { "missing", "does not exist" },
        { "truncated", "is missing" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatIsNoReplayIsRefusedWithOneLine(string kind, string said)
    {
        using var temp = new TempFolder();
        string file = temp.File("run.replay");
        // There is no branch for "missing": the path is then simply never created.
        if (kind == "foreign") File.WriteAllText(file, "{\"Save\": {}}");
        if (kind == "folder") Directory.CreateDirectory(file);
        // Begins as a replay should but stops after the seed, so it gets past the check for
        // foreign files and fails on what is absent.
        if (kind == "truncated") File.WriteAllText(file, "frostclimb replay 1\ndate 2026-12-24T10:00:00.000+00:00\nseed 4\n");

        var result = GameProcess.Run(["replay", "--verify", file]);

        Assert.Equal(1, result.ExitCode);
        // The split drops the empty piece after the last newline, so exactly one line of text must
        // remain.
        string line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
        Assert.Equal("", result.Stdout);
    }

    [Fact]
    public void AReplayLeavesNoProfileNoEventsAndNoFilesBehind()
    {
        using var temp = new TempFolder();
        string file = RecordedRuns.Play(temp.File("data"), seed: 2, frames: 1200, bot: "greedy")[0];
        // The player's default profile folder and the temporary folder, both empty to begin with.
        Directory.CreateDirectory(temp.File("home"));
        Directory.CreateDirectory(temp.File("tmp"));
        // Sends the program's default places to the two empty folders, where anything it left
        // behind would be found.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = temp.File("home"), ["TMPDIR"] = temp.File("tmp") };

        var result = GameProcess.Run(["replay", "--headless", file], env: env);

        // Passes stderr as the message, so a failed run shows its reason.
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Empty(Directory.GetFileSystemEntries(temp.File("home")));
        Assert.Empty(Directory.GetFileSystemEntries(temp.File("tmp")));
        // Still only the recorded run: playing it back must not keep another.
        Assert.Single(RecordedRuns.Kept(temp.File("data")));
    }

    /// <summary>
    /// No run.replay is created here, yet the exit code is 2 and not the 1 of a missing file, so
    /// options are checked before the file is opened.
    /// </summary>
    [Theory]
    [InlineData("--speed", "2")]
    [InlineData("--window", "huge")]
    public void ABadOptionShowsTheUsage(string option, string value)
    {
        var result = GameProcess.Run(["replay", "run.replay", option, value]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("frostclimb replay FILE", result.Stderr);
    }
}
