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

    [Fact]
    public void RunsLongAndShortAreWrittenWholeWithoutTheirTextEverBeingHeldWhole()
    {
        using var profile = new TestProfile();
        // Runs that grow to five minutes of moves, far past one slice of text, with short ones between.
        var runs = new[] { 1000, 0, 2000, 3000, 0, 5000 }.Select((moves, i) => WithMoves(Run(i, i), moves)).ToArray();
        // What formatting each run's lines costs by itself (the runtime's first code for it allocates).
        var roomy = new System.Text.StringBuilder(200_000);
        var formatting = runs.Select(run => Allocations.Least(() => { roomy.Clear(); ReplayText.WriteTo(roomy, run); })).ToArray();
        var overhead = new List<long>();
        for (int i = 0; i < runs.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ReplayStore.Keep(runs[i]);
            overhead.Add(GC.GetAllocatedBytesForCurrentThread() - before - formatting[i]);
        }

        var files = Directory.GetFiles(ReplayStore.Folder!).Order().ToArray();
        Assert.Equal(runs.Select(ReplayText.Write), files.Select(File.ReadAllText));
        // A five-minute run's text is about 150 KB; keeping it must not cost that again, however runs grow.
        Assert.All(overhead.Skip(1), bytes => Assert.True(bytes < 16_000, $"{bytes} B to keep a run besides formatting it"));
    }

    private static RunReplay WithMoves(RunReplay run, int moves)
    {
        for (int i = 0; i < moves; i++) run.Moves.Add(new ReplayMove(i * 7, i % 3 - 1, 1));
        return run;
    }

    private static List<int> KeptMinutes() =>
        Directory.GetFiles(ReplayStore.Folder!).Select(path => ReplayFile.Read(path).run!.Date.Minute).Order().ToList();
}
