/*
 * The constructor starts a headless host, registers the templates and the scene, then starts that
 * scene and runs one frame, so a test finds the manager ready. Probes share the one Calls list,
 * which gives a single order of calls across windows and screens.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// A scene with a container, a canvas with the window layers and a manager, a camera and an
/// object that screens switch off, and probe windows and screens registered under "UI/".
/// </summary>
internal sealed class WindowStage : IDisposable
{
    public const string SceneName = "Windows";

    private readonly TestProfile profile = new();

    public WindowStage()
    {
        Host = profile.StartHost();
        foreach (var name in new[] { "[Window] A", "[Window] B", "[Window] C", "[Screen] S1", "[Screen] S2" })
            Assets.RegisterTemplate("UI/" + name, new Template(name, root => root.AddComponent(new ProbeWindow { calls = Calls })));
        WindowTemplates.Register();
        // The scene's builder fills Camera and Covered when the scene is built, which is why both
        // are declared with null! and are set only once the constructor has started it.
        SceneManager.Register(SceneName, scene =>
        {
            SceneParts.AddToolbox<MainMenuInstaller>(out _);
            Camera = SceneParts.AddMainCamera(Color.Black);
            Covered = new GameObject("Covered");
            var windows = WindowLayer.Add(WindowLayer.AddCanvas());
            windows.otherCamers.Add(Camera);
            windows.otherObjects.Add(Covered);
        });
        Host.Start(SceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public List<string> Calls { get; } = new();

    public IReadOnlyList<LogLine> Lines => profile.Lines;

    public Camera Camera { get; private set; } = null!;

    public GameObject Covered { get; private set; } = null!;

    public WindowManager Windows => Toolbox.GetManager<WindowManager>()!;

    public static ParamsSignal Text(string text)
    {
        var signal = new ParamsSignal();
        signal.SetParam("Text", text);
        return signal;
    }

    /// <summary>
    /// Null when no window is open; an open screen does not count.
    /// </summary>
    public string? Shown => Windows.currentWindow?.Name;

    public void Dispose() => profile.Dispose();
}
