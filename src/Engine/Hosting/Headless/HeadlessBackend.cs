namespace Frostclimb.Engine;

/// <summary>No window: a fixed frame time, input from a script or a test, the silent mixer.</summary>
public sealed class HeadlessBackend : IHostBackend
{
    private readonly double frameTime;
    private readonly NullGraphics graphics = new();

    public HeadlessBackend(double frameTime, FontMetrics? metrics = null, int width = 540, int height = 960)
    {
        this.frameTime = frameTime;
        Screen.Set(width, height);
        Screen.FullScreen = false;
        Screen.FullScreenToggleAsked = false;
        if (metrics != null) graphics.Metrics = metrics;
    }

    /// <summary>What the next frame reads; tests and input scripts write it.</summary>
    public InputState Input { get; } = new();

    /// <summary>Called before each frame reads its input (input scripts hook in here).</summary>
    public Action<int>? BeforeFrame { get; set; }

    public bool ShouldClose => false;

    /// <summary>The focus the next frame reads; a change calls <c>OnApplicationPause</c>.</summary>
    public bool HasFocus
    {
        get => Input.Focused;
        set => Input.Focused = value;
    }

    public IAudioBackend Audio { get; } = new SilentMixer();

    public int LastDrawCalls => graphics.DrawCalls;

    /// <summary>The font's metrics the frames lay text out with; may be set until the first frame.</summary>
    public FontMetrics Metrics
    {
        get => graphics.Metrics;
        set => graphics.Metrics = value;
    }

    public void WaitForNextFrame() { }

    public void PollInput(InputState into)
    {
        BeforeFrame?.Invoke(Time.FrameCount + 1);
        Input.CopyTo(into);
        // No window to switch, but the state is kept so the game's switch shows what it asked for.
        if (Screen.FullScreenToggleAsked) Screen.FullScreen = !Screen.FullScreen;
        Screen.FullScreenToggleAsked = false;
    }

    public double NextFrameTime() => frameTime;

    public IGraphics? BeginDraw()
    {
        graphics.BeginFrame();
        return graphics;
    }

    public void EndDraw() { }

    public bool RequestScreenshot(string path)
    {
        Debug.LogError($"[Headless] No window to take a screenshot of; {path} not written");
        return false;
    }

    public void Dispose() { }
}
