/// <summary>The profile's replays: the last twenty runs and the ten best are kept, the others removed.</summary>
public class ReplayStoreTests
{
    private static RunReplay Run(int minute, int score) => new()
    {
        Date = new DateTimeOffset(2026, 12, 24, 10, minute, 0, TimeSpan.Zero),
        FrameTimes = { (1.0 / 60.0, 100) },
        Outcome = new RunOutcome(100, score, 0, DeathReason.FALL, 1.5f),
    };

    [Fact]
    public void TheLastTwentyAndTheTenBestStay()
    {
        using var profile = new TestProfile();
        // The ten oldest runs score highest; the forty after them score their minute.
        for (int minute = 0; minute < 50; minute++) ReplayStore.Keep(Run(minute, minute < 10 ? 1000 + minute : minute));

        Assert.Equal(Enumerable.Range(0, 10).Concat(Enumerable.Range(30, 20)), KeptMinutes());
        Assert.Equal([1009, 1008, 1007], ReplayStore.Best(3).Select(r => r.Run.Outcome.Score));
    }

    [Fact]
    public void FilesAddedOrRemovedByHandBetweenRunsAreCounted()
    {
        using var profile = new TestProfile();
        for (int minute = 0; minute < 20; minute++) ReplayStore.Keep(Run(minute, minute));
        foreach (string path in Directory.GetFiles(ReplayStore.Folder!).Order().Skip(15)) File.Delete(path);
        string copied = Path.Combine(ReplayStore.Folder!, "copied" + ReplayText.Extension);
        File.WriteAllText(copied, ReplayText.Write(Run(59, 9999)));

        for (int minute = 20; minute < 26; minute++) ReplayStore.Keep(Run(minute, minute));

        // Twenty latest (the copy among them by its date) and the ten best, of what the folder really holds.
        Assert.Equal(Enumerable.Range(2, 13).Concat(Enumerable.Range(20, 6)).Append(59), KeptMinutes());
        Assert.Equal(9999, ReplayStore.Best(1)[0].Run.Outcome.Score);
    }

    [Fact]
    public void ADamagedFileInTheFolderIsSkippedWithALineAndLeftAlone()
    {
        using var profile = new TestProfile();
        ReplayStore.Keep(Run(1, 5));
        string damaged = Path.Combine(ReplayStore.Folder!, "broken" + ReplayText.Extension);
        File.WriteAllText(damaged, "frostclimb replay 1\nseed x\n");

        var best = ReplayStore.Best();

        Assert.Equal(5, Assert.Single(best).Run.Outcome.Score);
        Assert.Contains(profile.Lines, l => l.Message.StartsWith("[Replays] ") && l.Message.Contains("broken.replay is refused"));
        Assert.True(File.Exists(damaged));
    }

    private static List<int> KeptMinutes() =>
        Directory.GetFiles(ReplayStore.Folder!).Select(path => ReplayFile.Read(path).run!.Date.Minute).Order().ToList();
}
