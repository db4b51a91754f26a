using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>The frame loop without a window, driven frame by frame by tests and benchmarks.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly HeadlessBackend backend;
    private readonly List<string> played = new();

    public HeadlessHost(HostOptions? options = null, FontMetrics? metrics = null)
    {
        options ??= new HostOptions { LogToFile = false };
        Debug.Reset();
        backend = new HeadlessBackend(options.FixedDeltaTime, metrics, options.Width, options.Height);
        Host = new GameHost(backend, options, recordUrls: true);
        // Labels lay out with the host's font from the first frame on, before anything is drawn.
        UI.Canvas.TextMetrics = metrics ?? FontMetrics.Fallback;
        Engine.Audio.Played += source => played.Add(source.Clip!.Name);
    }

    public GameHost Host { get; }

    public InputState Input => backend.Input;

    public HeadlessBackend Backend => backend;

    /// <summary>Names of the clips that started playing, in order.</summary>
    public IReadOnlyList<string> PlayedClips => played;

    public void Start(string firstScene, params Action[] startupHooks) => Host.Start(firstScene, startupHooks);

    /// <summary>Builds a scene right now (outside a frame), as a load at a frame's end would.</summary>
    public void LoadScene(string name) => SceneManager.LoadNow(name);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step();
    }

    /// <summary>Steps until the condition holds (checked after each frame); false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.PointerHeld = true;
    }

    public void PointerMove(Vector2 position) => Input.PointerPosition = position;

    public void PointerUp() => Input.PointerHeld = false;

    /// <summary>Presses a key and holds it for one frame, then releases it.</summary>
    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
    }

    /// <summary>Presses a gamepad button and holds it for one frame, then releases it.</summary>
    public void TapPad(PadButton button)
    {
        Input.SetPadButton(button, true);
        Step();
        Input.SetPadButton(button, false);
    }

    /// <summary>A click: pressed for one frame, released on the next.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    public void Dispose() => Host.Dispose();
}
