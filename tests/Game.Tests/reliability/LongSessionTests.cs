using System.Text;
using System.Text.Json;
using Xunit.Abstractions;

/// <summary>
/// Long sessions: the game played for hours of game time with scene loads, runs ending and
/// notifications arriving. Short in a normal test run; FROSTCLIMB_LONG_TESTS=1 plays the full
/// 2,000,000 frames (about nine hours at 60 frames a second).
/// </summary>
public class LongSessionTests(ITestOutputHelper output) : IDisposable
{
    private static readonly int Frames = LongTests.Pick(20_000, 2_000_000);
    private const int FramesPerRun = 600;
    // Managed memory may settle a little between checkpoints; a leak of a scene per load would not.
    private const long HeapSlack = 2 * 1024 * 1024;
    private const long WorkingSetSlack = 32 * 1024 * 1024;

    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void TheProgramPlaysAWholeSessionFlatWithNotificationsArriving()
    {
        using var data = new TempFolder();
        string events = EventFile.PathIn(data.Path);
        FillNearlyFull(events);
        string script = data.File("input.txt");
        File.WriteAllText(script, "3 key Space\n");
        // No --report: a report keeps every frame's figures, which a played session must not.
        var args = new List<string> { "--headless", "--scene", SceneNames.Game, "--frames", $"{Frames}", "--data-dir", data.Path, "--input", script };
        // The automatic player joins the session once the program has one.
        bool bot = GameProcess.Run(["--headless", "--frames", "1", "--bot", "greedy", "--data-dir", data.File("probe")]).ExitCode == 0;
        if (bot) args.AddRange(["--bot", "greedy"]);

        int delivered = 0, samples = 0;
        var run = SampledRun.Run(args, TimeSpan.FromMilliseconds(100), TimeSpan.FromMinutes(20), () =>
        {
            if (++samples % 2 == 0) PushInbox.Deliver(data.Path, $$"""{"campaign":"long-session","n":{{delivered++}}}""");
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("ERROR", run.Stderr);
        long growth = SampledRun.Growth(run.WorkingSets);
        Assert.True(growth <= WorkingSetSlack, $"the working set grew by {growth >> 20} MB over the session");
        Assert.Equal(delivered, HandledNotifications(data.Path) + Directory.GetFiles(PushFolders.Inbox(data.Path), "*.json").Length);
        AssertRotatedWithinCap(events);
        AssertWholeProfile(data.Path);
        output.WriteLine($"{Frames} frames{(bot ? " with --bot greedy" : " without a bot (--bot greedy is refused)")}, {delivered} notifications, working set {run.WorkingSets.Min() >> 20}..{run.WorkingSets.Max() >> 20} MB ({growth >> 10} KB growth after warm-up)");
    }

    [Fact]
    public void SceneLoadsAndRunsLeaveMemoryFlatAndTheProfileWhole()
    {
        string events = EventFile.PathIn(profile.Folder);
        FillNearlyFull(events);
        var host = profile.StartHost(recordFrames: false);
        GameContent.Register();
        host.Start(SceneNames.Preloader, GameContent.StartupHooks.ToArray());
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu, 600));
        var skins = new AnySkins();
        GameObject.FindFirstObjectByType<PushManager>()!.skins = skins;
        var analytic = GameObject.FindFirstObjectByType<AnalyticManager>()!;

        int runs = Frames / FramesPerRun;
        var heap = new List<long>();
        var workingSet = new List<long>();
        var scores = new List<int>();
        for (int run = 0; run < runs; run++)
        {
            // A replay reloads the game scene; every third run goes back to the menu first.
            if (run % 3 == 2) Load(host, SceneNames.MainMenu);
            Load(host, SceneNames.Game);
            host.TapKey(Key.Space);
            RunFlowStandIn.StartRun(analytic);
            host.Step(FramesPerRun);
            int points = run * 37 % 101;
            scores.Add(points);
            RunFlowStandIn.EndRun(analytic, run, points);
            PushInbox.Deliver(profile.Folder, JsonSerializer.Serialize(new Dictionary<string, string> { [PushManager.AddSkinKey] = $"skin-{run}" }));
            if (run >= runs / 5 && run % Math.Max(1, runs / 10) == 0)
            {
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
                workingSet.Add(Environment.WorkingSet);
            }
        }
        // The inbox is looked at a few times a second of real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (skins.Unlocked.Count < runs && waited.Elapsed < TimeSpan.FromSeconds(10)) host.Step();

        Assert.Empty(profile.Errors);
        Assert.True(heap[^1] - heap[0] <= HeapSlack, $"managed memory grew from {heap[0] >> 10} KB to {heap[^1] >> 10} KB over {runs} runs");
        Assert.True(workingSet[^1] - workingSet[0] <= WorkingSetSlack, $"the working set grew from {workingSet[0] >> 20} MB to {workingSet[^1] >> 20} MB");
        Assert.Equal(Enumerable.Range(0, runs).Select(r => $"skin-{r}"), skins.Unlocked.Select(u => u.id));

        profile.Restart();
        AssertRotatedWithinCap(events);
        Assert.Equal(runs, SaveSystem.Get<int>(SaveKeys.AnalyticGeneralRunCount));
        Assert.Equal(scores.TakeLast(AnalyticManager.KeptScores), SaveSystem.Get<List<int>>(SaveKeys.AnalyticLastScoreList));
        AssertWholeProfile(profile.Folder);
        output.WriteLine($"{runs} runs, {runs * FramesPerRun} frames in the game scene, heap {heap[0] >> 10}..{heap[^1] >> 10} KB, working set {workingSet[0] >> 20}..{workingSet[^1] >> 20} MB");
    }

    private static void Load(HeadlessHost host, string scene)
    {
        SceneManager.LoadScene(scene);
        host.Step(2);
        Assert.Equal(scene, SceneManager.ActiveScene.Name);
    }

    /// <summary>An events file left by earlier sessions, a few bytes short of its cap, so this session's first events rotate it.</summary>
    private static void FillNearlyFull(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        static byte[] Line(int pad) => EventLine.Build(DateTimeOffset.Now, "AppMetrica", "earlier_session", [new("pad", new string('x', pad))]);
        int bare = Line(0).Length;
        using var stream = File.Create(file);
        long room = EventLog.MaxBytes - 16;
        while (room >= bare)
        {
            var line = Line((int)Math.Min(room - bare, 400));
            stream.Write(line);
            room -= line.Length;
        }
    }

    private static void AssertRotatedWithinCap(string file)
    {
        var kept = Enumerable.Range(1, EventLog.Kept + 1).Select(i => $"{file}.{i}").Where(File.Exists).ToList();
        Assert.True(File.Exists($"{file}.1"), "the full events file was not rotated");
        Assert.False(File.Exists($"{file}.{EventLog.Kept + 1}"), "more old events files kept than the cap allows");
        foreach (var f in kept.Append(file))
        {
            Assert.InRange(new FileInfo(f).Length, 0, EventLog.MaxBytes);
            foreach (var line in File.ReadLines(f)) JsonDocument.Parse(line).Dispose();
        }
    }

    private static int HandledNotifications(string dataFolder)
    {
        string log = Path.Combine(dataFolder, "logs", "game.log");
        var logs = Enumerable.Range(1, 3).Select(i => $"{log}.{i}").Append(log).Where(File.Exists);
        return logs.SelectMany(File.ReadLines).Count(l => l.EndsWith("[OneSignal] Opened Message!", StringComparison.Ordinal));
    }

    private static void AssertWholeProfile(string dataFolder)
    {
        Assert.Empty(Directory.GetFileSystemEntries(dataFolder, "*.damaged-*"));
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, Prefs.FileName)));
        var read = SaveDocumentReader.Read(prefs.RootElement.GetProperty("Save").GetProperty("string").GetString()!);
        Assert.Null(read.Damage);
        Assert.True(read.Items.ContainsKey(SaveKeys.AnalyticGeneralCount), "the profile lost its launch count");
    }
}
