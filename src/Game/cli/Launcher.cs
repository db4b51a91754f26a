using System.Diagnostics;
using System.Text.Json.Nodes;
using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>Starts the game headless or in a window, runs it, and writes the screenshot and the report.</summary>
public static class Launcher
{
    public const string NoDisplay = "no display; use --headless or run under xvfb-run";

    public static int Run(LaunchOptions options)
    {
        Debug.Verbose = options.Verbose;
        InputScript? script = null;
        if (options.InputFile != null)
        {
            try { script = InputScript.Parse(RegularFile.ReadAllText(options.InputFile, InputScript.MaxFileBytes)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"frostclimb: --input {options.InputFile}: {e.Message}");
                return 2;
            }
        }

        if (options.ReportFile != null && RunReport.TargetProblem(options.ReportFile) is string reportProblem)
        {
            Console.Error.WriteLine($"frostclimb: {reportProblem}");
            return 1;
        }
        string? dataFolder = ProfileFolder.Resolve(options.DataDir, out string? folderProblem);
        if (dataFolder == null)
        {
            Console.Error.WriteLine($"frostclimb: {folderProblem}");
            return 1;
        }
        using var profileLock = ProfileLock.TryTake(dataFolder, out string? refusal);
        if (profileLock == null)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }

        var hostOptions = new HostOptions
        {
            DataFolder = dataFolder,
            Language = options.Language,
            FixedDeltaTime = options.FixedDeltaTime,
            Seed = options.Seed,
            Verbose = options.Verbose,
            RecordFrames = options.ReportFile != null,
        };

        // The readers of the start-up data are built, and the hashing library the push service's id
        // needs is loaded, on worker threads while the font loads and the window opens.
        Assets.PrepareDataReaders(GameContent.StartupDataTypes);
        // Not through Tools: its first use draws from the shared source, which must happen on the game's thread.
        Task.Run(() => System.Security.Cryptography.MD5.HashData(Array.Empty<byte>()));
        var bot = BotPlayer.Create(options.Bot, options.Seed);
        var play = script == null && bot == null ? null : new ScriptedPlay(script, bot, options.Seed);
        HeadlessBackend? headless = null;
        RaylibBackend? shown = null;
        GameHost? host = null;
        var wall = new Stopwatch();
        int refused = 0;
        LocalAdNetwork.FollowsFrameClock = options.Headless && options.Seed != null;
        hostOptions = hostOptions with { FirstLogLine = LaunchLine.Describe(options.Headless, dataFolder) };
        // The host and the first scene need no window: with one, they are built while it opens.
        void StartGame(IHostBackend backend)
        {
            wall.Start();
            host = new GameHost(backend, hostOptions, recordUrls: options.Headless);
            if (LocalAdNetwork.FollowsFrameClock && PlatformServices.Instance.Firebase is LocalFirebase firebase)
            {
                firebase.FollowFrameClock(() => Time.Clock.Real);
                var scripted = headless!.BeforeFrame;
                headless.BeforeFrame = frame =>
                {
                    firebase.Tick();
                    scripted?.Invoke(frame);
                };
            }
            GameContent.Register(options.SplashSeconds);
            AddRunFigures(RunTally.Watch());
            AddFrameFigures(host, options.Headless ? options.FixedDeltaTime : 1.0 / 60.0);
            string first = options.Scene ?? GameContent.FirstScene;
            if (!SceneManager.RegisteredScenes.Contains(first))
            {
                Console.Error.WriteLine($"frostclimb: no scene named \"{first}\"; scenes: {string.Join(", ", SceneManager.RegisteredScenes)}");
                refused = 2;
                return;
            }
            // A start in a later scene skips the scenes whose setup caps the frame rate; without the
            // cap a window would run as fast as it can, and its game time would race its frames.
            if (options.Scene != null) Time.TargetFrameRate = FirstSetup.FrameRate;
            host.Start(first, GameContent.StartupHooks.ToArray());
        }

        // The font is read on worker threads while the game starts; the first frame needs it.
        var metrics = options.Headless ? Task.Run(() => FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font)) : null;
        if (options.Headless)
        {
            headless = new HeadlessBackend(options.FixedDeltaTime);
            if (play != null) headless.BeforeFrame = frame => play.BeforeFrame(frame, headless.Input);
            StartGame(headless);
        }
        else
        {
            // Scripted or automatic play ignores the real devices; a script of screenshots alone leaves them to the player.
            var scripted = play == null ? null : new InputState();
            var input = play != null && play.TakesInput ? scripted : null;
            var remembered = WindowMemory.Load(hostOptions.DataFolder);
            var window = RaylibBackend.Open(new WindowOptions
            {
                Size = WindowMemory.StartSize(remembered, options),
                Position = monitors => WindowMemory.StartPosition(remembered, options, monitors),
                FullScreen = WindowMemory.StartFullScreen(remembered, options),
                Title = GameIdentity.Title,
                Font = GameIdentity.Font,
                FirstFaces = GameContent.FirstScreenFaces,
                FirstPictures = GameContent.FirstScreenPictures.Select(p => Assets.ContentFile(Path.Combine("art", p))).ToArray(),
                IconPath = Assets.ContentFile(Path.Combine("art", "Icon.png")),
                ScriptedInput = input,
                // Scripts and bots count frames, so their frames are of one length.
                FixedFrameTime = play == null ? null : 1.0 / FirstSetup.FrameRate,
                BeforeFrame = play == null ? null : frame => play.BeforeFrame(frame, scripted!),
            }, opened => StartGame(new WholeFrameSteps(opened)));
            if (window == null)
            {
                Console.Error.WriteLine($"frostclimb: {NoDisplay}");
                return 1;
            }
            if (play != null) play.RequestScreenshot = window.RequestScreenshot;
            shown = window;
        }
        using var running = host!;
        if (refused != 0) return refused;
        if (headless != null) headless.Metrics = metrics!.Result;

        RunFrames(running, options);
        RunRecorder.FinishOpenRun();
        if (shown != null) WindowMemory.Save(hostOptions.DataFolder, shown.Placement);
        if (options.ReportFile != null
            && RunReport.Write(options.ReportFile, RunReport.Build(running, wall.Elapsed, options.Headless ? options.FixedDeltaTime : 1.0 / 60.0)) is string notWritten)
        {
            Console.Error.WriteLine($"frostclimb: {notWritten}");
            return 1;
        }
        return 0;
    }

    private static void AddRunFigures(RunTally tally)
    {
        RunReport.GameFigures["runs_started"] = () => tally.RunsStarted;
        RunReport.GameFigures["deaths_by_reason"] = () =>
        {
            var deaths = new JsonObject();
            foreach (var (reason, count) in tally.Deaths) deaths[reason.ToString()] = count;
            return deaths;
        };
        RunReport.GameFigures["best_score"] = () => tally.BestScore;
        RunReport.GameFigures["highest_level"] = () => tally.HighestLevel;
        RunReport.GameFigures["startup_ms"] = () => Toolbox.GetManager<AnalyticManager>()?.gameLoadedMs;
    }

    private static void AddFrameFigures(GameHost host, double frameSeconds)
    {
        var gameScene = new GameSceneFrames(host, frameSeconds);
        var memory = new WorkingSetSamples(host);
        RunReport.GameFigures["game_scene"] = gameScene.Report;
        RunReport.GameFigures["working_set_bytes_by_minute"] = memory.Report;
        RunReport.GameFigures["managed_heap_bytes_by_minute"] = memory.ManagedHeapReport;
        RunReport.GameFigures["sounds"] = new SoundTimeline().Report;
        RunReport.GameFigures["collections_by_minute"] = memory.CollectionsReport;
    }

    private static void RunFrames(GameHost host, LaunchOptions options)
    {
        if (options.Frames is int frames)
        {
            host.Run(frames - 1);
            if (options.ScreenshotFile != null && !host.RequestScreenshot(options.ScreenshotFile))
                Console.Error.WriteLine("frostclimb: --screenshot needs a window; none was written");
            if (!host.ShouldClose) host.Step();
            return;
        }
        host.Run();
        if (options.ScreenshotFile != null)
            Console.Error.WriteLine("frostclimb: --screenshot is taken after the last of --frames N; none was written");
    }
}
