using System.Text.Json;
using Xunit.Abstractions;

/// <summary>
/// Long sessions: the game played by an automatic player for hours of game time, through deaths,
/// revivals, advertisements, replays and trips to the menu, with notifications arriving. Short
/// in a normal test run; FROSTCLIMB_LONG_TESTS=1 plays the full 2,000,000 frames (about nine
/// hours at 60 frames a second).
/// </summary>
[Trait("Category", "Reliability")]
// It weighs the test process's memory, which tests beside it would add to.
[RunsAlone]
public class LongSessionTests(ITestOutputHelper output) : IDisposable
{
    private static readonly int Frames = LongTests.Pick(20_000, 2_000_000);
    // The greedy player hardly ever dies, so a short session would be one run; the random one dies every few seconds.
    private static readonly string Bot = LongTests.Enabled ? "greedy" : "random";
    private static readonly string[] GrantedSkins = ["Tiger", "Robot", "Galaxy"];
    // Managed memory may settle a little between checkpoints; a scene kept alive per load would not.
    private const long HeapSlack = 2 * 1024 * 1024;
    private const long WorkingSetSlack = 32 * 1024 * 1024;

    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void TheProgramPlaysAWholeSessionFlatWithNotificationsArriving()
    {
        using var data = new TempFolder();
        string events = EventFile.PathIn(data.Path);
        EventFiles.FillNearlyFull(events);
        // No --report: a report keeps every frame's figures, which a played session must not.
        var args = new List<string> { "--headless", "--frames", $"{Frames}", "--data-dir", data.Path, "--seed", "7" };
        bool bot = GameProcess.Run(["--headless", "--frames", "1", "--bot", Bot, "--data-dir", data.File("probe")]).ExitCode == 0;
        if (bot) args.AddRange(["--bot", Bot]);

        int delivered = 0, samples = 0;
        var run = SampledRun.Run(args, TimeSpan.FromMilliseconds(100), TimeSpan.FromMinutes(30), () =>
        {
            if (++samples % 2 != 0) return;
            string skin = GrantedSkins[delivered % GrantedSkins.Length];
            PushInbox.Deliver(data.Path, $$"""{"campaign":"long-session","n":{{delivered++}},"{{PushManager.AddSkinKey}}":"{{skin}}"}""");
        });

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("ERROR", run.Stderr);
        long growth = SampledRun.Growth(run.WorkingSets);
        Assert.True(growth <= WorkingSetSlack, $"the working set grew by {growth >> 20} MB over the session");
        int handled = HandledNotifications(data.Path);
        Assert.Equal(delivered, handled + Directory.GetFiles(PushFolders.Inbox(data.Path), "*.json").Length);
        EventFiles.AssertRotatedWithinCap(events);
        var save = WholeProfile(data.Path);
        Assert.True(ReadInt(save, SaveKeys.AnalyticGeneralRunCount) >= 1, "no run was played");
        if (handled >= GrantedSkins.Length)
            Assert.All(GrantedSkins, skin => Assert.True(save.ContainsKey(SaveKeys.IsPurchased(skin)), $"{skin} was granted but is not owned"));
        output.WriteLine($"{Frames} frames{(bot ? $" with --bot {Bot}" : " without a bot")}, {ReadInt(save, SaveKeys.AnalyticGeneralRunCount)} runs, "
            + $"{delivered} notifications, working set {run.WorkingSets.Min() >> 20}..{run.WorkingSets.Max() >> 20} MB ({growth >> 10} KB growth after warm-up)");
    }

    [Fact]
    public void DeathsRevivalsAndSceneLoadsLeaveMemoryFlatAndTheProfileWhole()
    {
        string events = EventFile.PathIn(profile.Folder);
        EventFiles.FillNearlyFull(events);
        // Advertisements take real seconds to load and to pay, while headless frames take microseconds.
        using var content = new GameCopy();
        File.WriteAllText(Path.Combine(content.ContentFolder, "data", "LocalAdNetwork.json"),
            """{ "LoadDelaySeconds": 0.01, "FillRate": 0.9, "FailureRate": 0.05, "InterstitialCloseDelaySeconds": 0, "RewardAfterSeconds": 0 }""");
        string shippedContent = Assets.ContentRoot;
        Assets.ContentRoot = content.ContentFolder;
        try
        {
            PlaySession(events);
        }
        finally
        {
            Assets.ContentRoot = shippedContent;
        }
    }

    private void PlaySession(string events)
    {
        var host = profile.StartHost(recordFrames: false);
        GameContent.Register();
        var tally = RunTally.Watch();
        var bot = new BotPlayer(new ClimbThenFall(movesPerFall: 40, new Random(11)));
        host.Backend.BeforeFrame = _ =>
        {
            // A revival waits for its advertisement, which loads in real time while headless frames
            // take microseconds: such frames take a little real time, as a device's frames would.
            if (RevivalWaitsForAd()) Thread.Sleep(2);
            bot.BeforeFrame(host.Input);
        };
        host.Start(SceneNames.Preloader, GameContent.StartupHooks.ToArray());

        const int Checkpoints = 10;
        var heap = new List<long>();
        var workingSet = new List<long>();
        var errors = new List<string>();
        var recent = new List<string>();
        int clipsAtFirstCheckpoint = 0;
        for (int part = 0; part < Checkpoints; part++)
        {
            host.Step(Frames / Checkpoints);
            PushInbox.Deliver(profile.Folder, JsonSerializer.Serialize(new Dictionary<string, string> { [PushManager.AddSkinKey] = GrantedSkins[part % GrantedSkins.Length] }));
            // The test's own record of every log line would grow with the session; only errors and the latest lines are kept.
            lock (profile.Lines)
            {
                errors.AddRange(profile.Errors);
                recent = profile.Lines.Where(l => !l.Message.StartsWith("[OneSignal]")).TakeLast(40).Select(l => l.Message).ToList();
                profile.Lines.Clear();
            }
            // The first fifth warms up: pictures, sounds and templates load once.
            if (part < Checkpoints / 5) continue;
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
            workingSet.Add(Environment.WorkingSet);
            if (heap.Count == 1) clipsAtFirstCheckpoint = host.PlayedClips.Count;
        }
        // The inbox is looked at a few times a second of real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Directory.GetFiles(PushFolders.Inbox(profile.Folder), "*.json").Length > 0 && waited.Elapsed < TimeSpan.FromSeconds(10)) host.Step();
        host.Step(2);

        Assert.Empty(errors.Concat(profile.Errors));
        // The test host names every clip it hears, by design: a reference per sound, at most twice over as its list grows.
        long heard = 2L * IntPtr.Size * (host.PlayedClips.Count - clipsAtFirstCheckpoint);
        Assert.True(heap[^1] - heap[0] <= HeapSlack + heard, $"managed memory grew from {heap[0] >> 10} KB to {heap[^1] >> 10} KB ({heard >> 10} KB of it the names of the sounds heard)");
        Assert.True(workingSet[^1] - workingSet[0] <= WorkingSetSlack, $"the working set grew from {workingSet[0] >> 20} MB to {workingSet[^1] >> 20} MB");
        int deaths = tally.Deaths.Values.Sum();
        Assert.True(deaths >= 3, $"only {deaths} deaths: the session never went through the game-over screen; last lines: "
            + string.Join(" | ", recent));

        profile.Restart();
        EventFiles.AssertRotatedWithinCap(events);
        // The analytics count a run when its scene starts, the tally at its first move; the session
        // may end between the two (how many frames the wait for the inbox takes is real time).
        Assert.InRange(SaveSystem.Get<int>(SaveKeys.AnalyticGeneralRunCount), tally.RunsStarted, tally.RunsStarted + 1);
        Assert.All(GrantedSkins, skin => Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased(skin)), $"{skin} was granted but is not owned"));
        WholeProfile(profile.Folder);
        var logged = EventFiles.Names(events);
        Assert.Contains("click_revival", logged);
        output.WriteLine($"{Frames} frames, {tally.RunsStarted} runs, deaths {string.Join(", ", tally.Deaths.Select(d => $"{d.Key} {d.Value}"))}, "
            + $"{logged.Count(n => n == "click_revival")} revivals, {logged.Count(n => n == "rewarded_video_start")} rewarded and "
            + $"{logged.Count(n => n == "Interstitial_video_start")} interstitial advertisements, {logged.Count(n => n == "game_over_action")} game-over choices, "
            + $"heap {heap[0] >> 10}..{heap[^1] >> 10} KB, working set {workingSet[0] >> 20}..{workingSet[^1] >> 20} MB");
    }

    private static bool RevivalWaitsForAd() =>
        Toolbox.GetManager<WindowManager>()?.GetWindow<ScreenGameOver>()?.continueBtn is { } revive
        && revive.GameObject.ActiveInHierarchy && !revive.IsInteractable;

    private static int HandledNotifications(string dataFolder)
    {
        string log = Path.Combine(dataFolder, "logs", "game.log");
        var logs = Enumerable.Range(1, 3).Select(i => $"{log}.{i}").Append(log).Where(File.Exists);
        return logs.SelectMany(File.ReadLines).Count(l => l.EndsWith("[OneSignal] Opened Message!", StringComparison.Ordinal));
    }

    private static Dictionary<string, ISaveItem> WholeProfile(string dataFolder)
    {
        Assert.Empty(Directory.GetFileSystemEntries(dataFolder, "*.damaged-*"));
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, Prefs.FileName)));
        var read = SaveDocumentReader.Read(prefs.RootElement.GetProperty("Save").GetProperty("string").GetString()!);
        Assert.Null(read.Damage);
        Assert.True(read.Items.ContainsKey(SaveKeys.AnalyticGeneralCount), "the profile lost its launch count");
        return read.Items;
    }

    private static int ReadInt(Dictionary<string, ISaveItem> save, string key) =>
        save.TryGetValue(key, out var item) && item is SaveItem<int> number ? number.item : 0;
}
