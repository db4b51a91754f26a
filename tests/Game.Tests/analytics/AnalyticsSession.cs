using Frostclimb.Engine;

/// <summary>
/// Launches of the game on one fresh profile, with the analytics clock at chosen moments and
/// scenes named like the game's, and the events file read back.
/// </summary>
public sealed class AnalyticsSession : IDisposable
{
    public readonly TestProfile Profile = new();

    public HeadlessHost Host { get; private set; } = null!;

    public AnalyticManager Analytic { get; private set; } = null!;

    /// <summary>What the analytics clock reads; tests move it.</summary>
    public DateTime Now { get; set; }

    /// <summary>A new launch on the same profile: fresh process state, the analytic manager created at start.</summary>
    public AnalyticManager Launch(DateTime at, string firstScene = SceneNames.MainMenu, Action? startup = null)
    {
        Host = Profile.StartHost();
        Now = at;
        AnalyticClock.Instance.Now = () => Now;
        foreach (var scene in new[] { SceneNames.Preloader, SceneNames.MainMenu, SceneNames.Game })
            TestScenes.Register<MainMenuInstaller>(scene);
        Host.Start(firstScene, () =>
        {
            Analytic = StaticInstaller.CreateManager<AnalyticManager>();
            startup?.Invoke();
        });
        Host.Step(2);
        return Analytic;
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Host.Step(2);
    }

    /// <summary>Every event written so far on this profile, over all launches, optionally only those named.</summary>
    public List<LoggedEvent> Events(string? name = null)
    {
        PlatformServices.Instance.Events.Flush();
        var all = EventFile.Read(EventFile.PathIn(Profile.Folder));
        return name == null ? all : all.Where(e => e.Name == name).ToList();
    }

    public void Dispose() => Profile.Dispose();
}
