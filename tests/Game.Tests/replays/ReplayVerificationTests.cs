/// <summary>Sessions of every kind of player are recorded run by run, and every run replays alone to the end it had.</summary>
public class ReplayVerificationTests
{
    // Without a bot the moves come from the script, as from a person at the keyboard.
    private const string KeyboardPlayer = "150 key Enter\n200 key Enter\n320 key Up\n335 key Up\n350 key Right\n365 key Up\n380 key Left\n395 key Up\n410 key Up\n425 key Down\n440 key Up\n";

    // The greedy bot climbs far, gathering items; let go, the laser catches the ball; taken up
    // again, the bot revives on the offer and plays on until the laser catches it a second time.
    // The automatic player climbs, then stands still until the laser takes it, again and again; it
    // revives every other time it is offered.
    private const string ReviveSession =
        "1 bot greedy\n2000 bot none\n3000 bot greedy\n5000 bot none\n6000 bot greedy\n8000 bot none\n9000 bot greedy\n11000 bot none\n12000 bot greedy\n";

    public static TheoryData<string, int, int> Sessions => new()
    {
        { "none", 3, 900 },
        { "none", 11, 900 },
        { "random", 3, 2500 },
        { "random", 8, 2500 },
        { "greedy", 3, 2500 },
        { "greedy", 8, 2500 },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void EveryKeptRunOfASessionReplaysToTheSameEnd(string bot, int seed, int frames)
    {
        using var temp = new TempFolder();
        var files = RecordedRuns.Play(temp.File("data"), seed, frames, bot == "none" ? null : bot, bot == "none" ? KeyboardPlayer : null);

        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            var result = RecordedRuns.Verify(file);
            Assert.True(result.ExitCode == 0, $"{Path.GetFileName(file)}: {result.Stdout}{result.Stderr}");
            Assert.StartsWith("verified: ", result.Stdout);
        }
    }

    [Fact]
    public void RunsWithRevives_BombsStarsAndNewLevelsReplayToTheirEnds()
    {
        using var temp = new TempFolder();
        string profile = temp.File("data");
        var files = RecordedRuns.Play(profile, seed: 27, frames: 16000, script: ReviveSession);

        var revived = files.Where(f => File.ReadAllText(f).Contains("\nrevive ")).ToList();
        Assert.NotEmpty(revived);
        Assert.Contains(revived, f => ReplayText.Parse(File.ReadAllText(f)).Outcome.Level >= 2);
        // The profile keeps the best count of a run: bombs and stars were collected in these runs.
        string save = File.ReadAllText(Path.Combine(profile, "prefs.json"));
        Assert.Matches("Achievent_CollectBomb.{0,80}item\\\\\":[1-9]", save);
        Assert.Matches("Achievent_CollectStar.{0,80}item\\\\\":[1-9]", save);
        Assert.Contains(files, f => ReplayText.Parse(File.ReadAllText(f)).Outcome.Death == DeathReason.LASER);
        foreach (string file in files)
        {
            var result = RecordedRuns.Verify(file);
            Assert.True(result.ExitCode == 0, $"{Path.GetFileName(file)}: {result.Stdout}{result.Stderr}");
        }
    }

    [Fact]
    public void AChangedMoveFailsVerification()
    {
        using var temp = new TempFolder();
        var files = RecordedRuns.Play(temp.File("data"), seed: 4, frames: 3000, bot: "greedy");
        string file = files[0];
        var lines = File.ReadAllLines(file).ToList();
        int at = lines.FindIndex(l => l.StartsWith("move "));
        var parts = lines[at].Split(' ');
        // The same frame, the other way along the same axis.
        lines[at] = $"move {parts[1]} {-int.Parse(parts[2])} {-int.Parse(parts[3])}";
        File.WriteAllLines(file, lines);

        var result = RecordedRuns.Verify(file);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith("not verified: ", result.Stdout);
    }
}
