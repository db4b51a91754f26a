using System.Diagnostics;

namespace Frostclimb.Engine;

/// <summary>
/// The frame loop. One frame: read input; advance the clocks; <c>Start</c> for new components;
/// route the pointer to the interface; <c>Update</c> in tree order; resume sequences;
/// <c>LateUpdate</c>; draw (world, canvases, overlay); resume end-of-frame sequences; carry out
/// destructions; carry out a scene load.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IHostBackend backend;
    private readonly InputState input = new();
    private readonly List<string> scenesVisited = new();
    private readonly List<Component> focusListeners = new();
    private bool focused = true;

    public GameHost(IHostBackend backend, HostOptions options, bool recordUrls)
    {
        this.backend = backend;
        Options = options;
        // A host that records no frames makes no room for them: the large arrays would cost the start a full collection.
        Stats = new FrameStats(options.RecordFrames ? FrameStats.DefaultCapacity : 0);
        Debug.Verbose = options.Verbose;
        // The log file starts with the first line, before what was logged while it was not open.
        string? firstLine = options.FirstLogLine;
        if (options.DataFolder != null)
        {
            Directory.CreateDirectory(options.DataFolder);
            if (options.LogToFile)
            {
                Debug.OpenFile(Path.Combine(options.DataFolder, "logs", "game.log"), firstLine);
                firstLine = null;
            }
        }
        if (firstLine != null) Debug.Log(firstLine);
        EngineState.Reset(backend.Audio, recordUrls);
        Prefs.Open(options.DataFolder);
        DeviceInfo.Configure(options.DataFolder, options.Language);
        SharedRandom.Reseed(options.Seed);
        SceneManager.SceneLoaded += scene => scenesVisited.Add(scene.Name);
    }

    public HostOptions Options { get; }

    public FrameStats Stats { get; }

    public IReadOnlyList<string> ScenesVisited => scenesVisited;

    public bool ShouldClose => backend.ShouldClose;

    public IHostBackend Backend => backend;

    /// <summary>After each frame, once its time and allocations are recorded (report counters hook in here).</summary>
    public event Action? FrameEnded;

    /// <summary>Runs the start-up hooks (each one failing alone), then builds the first scene.</summary>
    public void Start(string firstScene, params Action[] startupHooks)
    {
        foreach (var hook in startupHooks)
        {
            try { hook(); }
            catch (Exception e) { Debug.LogError($"[GameHost] A start-up hook failed: {e}"); }
        }
        SceneManager.LoadNow(firstScene);
    }

    /// <summary>Makes room to record <paramref name="frames"/> more frames, so recording them allocates nothing.</summary>
    public void ReserveFrames(int frames)
    {
        if (Options.RecordFrames) Stats.Reserve(Stats.Count + frames);
    }

    /// <summary>Runs frames until the window closes, <paramref name="maxFrames"/> have run, or <paramref name="stop"/> says so.</summary>
    public void Run(int? maxFrames = null, Func<bool>? stop = null)
    {
        if (maxFrames.HasValue) ReserveFrames(maxFrames.Value);
        for (int i = 0; (!maxFrames.HasValue || i < maxFrames.Value) && !backend.ShouldClose; i++)
        {
            Step();
            if (stop != null && stop()) break;
        }
    }

    public void Step()
    {
        backend.WaitForNextFrame();
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();

        FrameEnd.Begin();
        backend.PollInput(input);
        Input.BeginFrame(input);
        Time.Advance(backend.NextFrameTime());
        World.PrepareFrame();
        NotifyFocus();
        RunComponents();
        Draw();
        Sequencer.ResumeEndOfFrame();
        World.ProcessDestroys();
        SceneManager.PerformPendingLoad();
        FrameEnd.Finish();

        if (!Options.RecordFrames) return;
        long t1 = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        Stats.Add((float)((t1 - t0) * 1_000_000.0 / Stopwatch.Frequency), allocated, SceneManager.ActiveScene.Name);
        FrameEnded?.Invoke();
    }

    /// <summary>Saves the next frame drawn as a PNG; false when this host draws nothing.</summary>
    public bool RequestScreenshot(string path) => backend.RequestScreenshot(path);

    public void Dispose()
    {
        FrameEnd.Finish();
        Prefs.Flush();
        backend.Dispose();
    }

    private static void RunComponents()
    {
        var order = World.Order;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            try { c.Start(); }
            catch (Exception e) { World.Report(c, "Start", e); }
        }
        UI.EventSystem.Process();
        UI.FocusNavigator.Process();
        var updaters = World.Updaters;
        for (int i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); }
            catch (Exception e) { World.Report(c, "Update", e); }
        }
        Sequencer.ResumeAfterUpdate();
        var lateUpdaters = World.LateUpdaters;
        for (int i = 0; i < lateUpdaters.Count; i++)
        {
            var c = lateUpdaters[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { World.Report(c, "LateUpdate", e); }
        }
    }

    private void Draw()
    {
        var g = backend.BeginDraw();
        if (g == null) return;
        try { WorldRenderer.DrawFrame(g); }
        finally { backend.EndDraw(); }
    }

    private void NotifyFocus()
    {
        bool now = input.Focused;
        if (now == focused) return;
        focused = now;
        // Inactive objects hear it too, so they are gathered from the trees rather than the frame's lists.
        var listeners = focusListeners;
        World.CollectAwoken(listeners);
        for (int i = 0; i < listeners.Count; i++)
        {
            var c = listeners[i];
            if (c.destroyed) continue;
            try { c.OnApplicationPause(!now); }
            catch (Exception e) { World.Report(c, "OnApplicationPause", e); }
        }
        listeners.Clear();
    }
}
