using Frostclimb.Engine.Hosting.Raylib;

namespace Frostclimb.Bench;

/// <summary>
/// The game started in this process as the headless launcher starts a seeded run (the system
/// font's metrics, the frame loop without a window, the local services on the frame clock), on a
/// fresh profile, with the splash skipped and an automatic player when one is named. On the
/// frame clock an advertisement's answer comes at the same frame in every run, not whenever the
/// machine gets there, so a measured run's frames are the same from run to run.
/// </summary>
public sealed class GameSession : IDisposable
{
    private static readonly Lazy<FontMetrics> Metrics = new(() => FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font));

    private readonly TempFolder data = new();

    /// <param name="profile">Writes the profile the session starts on (a returning player's, say); none starts a first launch.</param>
    public GameSession(string bot = "none", int seed = 1, string firstScene = GameContent.FirstScene, Action? profile = null)
    {
        LocalAdNetwork.FollowsFrameClock = true;
        Backend = new HeadlessBackend(1.0 / 60.0, Metrics.Value);
        Host = new GameHost(Backend, new HostOptions { DataFolder = data.Path, Seed = seed }, recordUrls: true);
        GameReset.ResetStatics();
        profile?.Invoke();
        var player = BotPlayer.Create(bot, seed);
        if (player != null) Backend.BeforeFrame = _ => player.BeforeFrame(Backend.Input);
        GameStart.FollowFrameClock(Backend);
        GameContent.Register(splashSeconds: 0);
        Frames = new GameSceneFrames(Host, Host.Options.FixedDeltaTime);
        Host.Start(firstScene, GameContent.StartupHooks.ToArray());
    }

    public GameHost Host { get; }

    public HeadlessBackend Backend { get; }

    public GameSceneFrames Frames { get; }

    public FrameStats Stats => Host.Stats;

    /// <summary>Steps until the named scene is the active one; false when it never came.</summary>
    public bool ReachScene(string name, int maxFrames = 2_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (SceneManager.ActiveScene.Name == name && !SceneManager.IsLoadPending) return true;
            Host.Step();
        }
        return false;
    }

    /// <summary>Steps at least <paramref name="frames"/> frames and at least <paramref name="seconds"/> of wall time, so the code has settled.</summary>
    public void WarmUp(int frames, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames || clock.Elapsed.TotalSeconds < seconds; i++) Host.Step();
    }

    public void Run(int frames)
    {
        Host.ReserveFrames(frames);
        for (int i = 0; i < frames; i++) Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }
}
