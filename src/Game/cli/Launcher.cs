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
        LocalAdNetwork.FollowsFrameClock = options.Headless && options.Seed != null;
        CheckedLaunch? launch = null;
        int refusal = 0;
        CheckedLaunch? Check() => launch = CheckedLaunch.Check(options, out refusal);

        HeadlessBackend? headless = null;
        RaylibBackend? shown = null;
        if (options.Headless)
        {
            if (Check() is not { } checkedLaunch) return refusal;
            headless = new HeadlessBackend(options.FixedDeltaTime);
            if (checkedLaunch.Play is { } play) headless.BeforeFrame = frame => play.BeforeFrame(frame, headless.Input);
            checkedLaunch.Start.Begin(headless, headless);
        }
        else
        {
            // The launch is checked, and the host and the first scene (which need no window) built, while it opens.
            shown = GameWindow.Open(options, ahead.WindowContent!, Check, (checkedLaunch, opened) => checkedLaunch.Start.Begin(new WholeFrameSteps(opened), null));
            if (shown == null)
            {
                if (launch == null) return refusal;
                launch.Dispose();
                Console.Error.WriteLine($"frostclimb: {NoDisplay}");
                return 1;
            }
        }
        // The launch holds the profile's lock until the game has ended.
        using var held = launch!;
        var start = held.Start;
        using var host = start.Host!;
        if (start.Refused != 0) return start.Refused;
        if (headless != null) headless.Metrics = ahead.Metrics!.Result;

        RunFrames(host, options);
        RunRecorder.FinishOpenRun();
        if (shown != null) WindowMemory.Save(held.DataFolder, shown.Placement);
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
