using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>Starts the game headless or in a window, runs it, and writes the screenshot and the report.</summary>
public static class Launcher
{
    public const string NoDisplay = "no display; use --headless or run under xvfb-run";

    public static int Run(LaunchOptions options)
    {
        Debug.Verbose = options.Verbose;
        var ahead = AheadOfStart.Begin(options.Headless);
        if (LaunchChecks.Refusal(options, out var script, out string dataFolder) is int refusal) return refusal;
        using var profileLock = ProfileLock.TryTake(dataFolder, out string? inUse);
        if (profileLock == null)
        {
            Console.Error.WriteLine(inUse);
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
            FirstLogLine = LaunchLine.Describe(options.Headless, dataFolder),
        };

        var bot = BotPlayer.Create(options.Bot, options.Seed);
        var play = script == null && bot == null ? null : new ScriptedPlay(script, bot, options.Seed);
        LocalAdNetwork.FollowsFrameClock = options.Headless && options.Seed != null;
        var start = new GameStart(options, hostOptions);
        HeadlessBackend? headless = null;
        RaylibBackend? shown = null;
        if (options.Headless)
        {
            headless = new HeadlessBackend(options.FixedDeltaTime);
            if (play != null) headless.BeforeFrame = frame => play.BeforeFrame(frame, headless.Input);
            start.Begin(headless, headless);
        }
        else
        {
            // The host and the first scene need no window: they are built while it opens.
            shown = GameWindow.Open(options, play, ahead.WindowContent!, dataFolder, opened => start.Begin(new WholeFrameSteps(opened), null));
            if (shown == null)
            {
                Console.Error.WriteLine($"frostclimb: {NoDisplay}");
                return 1;
            }
        }
        using var host = start.Host!;
        if (start.Refused != 0) return start.Refused;
        if (headless != null) headless.Metrics = ahead.Metrics!.Result;

        RunFrames(host, options);
        RunRecorder.FinishOpenRun();
        if (shown != null) WindowMemory.Save(dataFolder, shown.Placement);
        if (options.ReportFile != null && RunReport.Write(options.ReportFile, RunReport.Build(host, start.Wall.Elapsed, start.FrameSeconds)) is string notWritten)
        {
            Console.Error.WriteLine($"frostclimb: {notWritten}");
            return 1;
        }
        return 0;
    }

    private static void RunFrames(GameHost host, LaunchOptions options)
    {
        if (options.Frames is int frames)
        {
            // The last frame is stepped apart, after the screenshot is asked for.
            host.ReserveFrames(frames);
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
