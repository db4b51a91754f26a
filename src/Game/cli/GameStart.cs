using System.Diagnostics;
using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// Builds the host and the first scene on the backend it is given (in a window, on a worker
/// thread while the window opens), with the report's figures and, in seeded headless runs, the
/// stand-in services on the frames' clock.
/// </summary>
public sealed class GameStart(LaunchOptions options, HostOptions hostOptions)
{
    public GameHost? Host { get; private set; }

    /// <summary>Real time since the host began to start.</summary>
    public Stopwatch Wall { get; } = new();

    /// <summary>The exit status when the start was refused (no such scene); 0 otherwise.</summary>
    public int Refused { get; private set; }

    /// <summary>Seconds of a frame as the report counts them.</summary>
    public double FrameSeconds => options.Headless ? options.FixedDeltaTime : 1.0 / FirstSetup.FrameRate;

    public void Begin(IHostBackend backend, HeadlessBackend? headless)
    {
        Wall.Start();
        var host = Host = new GameHost(backend, hostOptions, recordUrls: options.Headless);
        if (LocalAdNetwork.FollowsFrameClock && headless != null) FollowFrameClock(headless);
        GameContent.Register(options.SplashSeconds);
        // The figures are the report's alone: a run without one spends nothing on them.
        if (options.ReportFile != null)
        {
            AddRunFigures(RunTally.Watch());
            AddFrameFigures(host, FrameSeconds);
        }
        string first = options.Scene ?? GameContent.FirstScene;
        if (!SceneManager.RegisteredScenes.Contains(first))
        {
            Console.Error.WriteLine($"frostclimb: no scene named \"{first}\"; scenes: {string.Join(", ", SceneManager.RegisteredScenes)}");
            Refused = 2;
            return;
        }
        var hooks = GameContent.StartupHooks.ToArray();
        if (options.Scene != null) PastSetup.Start(host, first, hooks);
        else host.Start(first, hooks);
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

    /// <summary>
    /// For a seeded headless run, once its host is made: the local analytics count the frames'
    /// seconds too (the local ad network does when <see cref="LocalAdNetwork.FollowsFrameClock"/> is set), so the run repeats.
    /// </summary>
    public static void FollowFrameClock(HeadlessBackend headless)
    {
        if (PlatformServices.Instance.Firebase is not LocalFirebase firebase) return;
        firebase.FollowFrameClock(() => Time.Clock.Real);
        var scripted = headless.BeforeFrame;
        headless.BeforeFrame = frame =>
        {
            firebase.Tick();
            scripted?.Invoke(frame);
        };
    }

    private static void AddFrameFigures(GameHost host, double frameSeconds)
    {
        var gameScene = new GameSceneFrames(host, frameSeconds);
        var memory = new WorkingSetSamples(host);
        RunReport.GameFigures["game_scene"] = gameScene.Report;
        RunReport.GameFigures["working_set_bytes_by_minute"] = memory.Report;
        RunReport.GameFigures["managed_heap_bytes_by_minute"] = memory.ManagedHeapReport;
        RunReport.GameFigures["allocated_bytes_by_minute"] = memory.AllocatedReport;
        RunReport.GameFigures["sounds"] = new SoundTimeline().Report;
        RunReport.GameFigures["collections_by_minute"] = memory.CollectionsReport;
    }
}
