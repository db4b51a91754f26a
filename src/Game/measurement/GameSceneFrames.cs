using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// The game scene's frames, seen from the report: their time, and their allocations with the
/// frames allowed to allocate counted apart (a window or screen opening, with the next frame, in
/// which its parts start, and so an advertisement over the game, from the frame it is shown to
/// the frame after it closes; a scene load with the new scene's first second; the frame in which
/// a run ends, once a run like a load). Every other frame of play, those that make a new line of
/// cells included, should allocate nothing.
/// </summary>
public sealed class GameSceneFrames
{
    public enum Allowance : byte
    {
        None,
        WindowOpening,
        SceneLoad,
        RunEnd,
    }

    private static readonly (Allowance kind, string name)[] Named =
        [(Allowance.WindowOpening, "window_opening"), (Allowance.SceneLoad, "scene_load"), (Allowance.RunEnd, "run_end")];

    private readonly GameHost host;
    private readonly int warmUpFrames;
    private Allowance[] tags = new Allowance[1 << 16];
    private int framesSinceLoad;
    private WindowManager? windows;
    private AbstractWindow? shownWindow;
    private AbstractWindow? shownScreen;
    private bool openedLastFrame;
    private bool runEnded;
    private readonly Action<bool> onDeath;

    /// <param name="frameSeconds">The nominal frame time, which turns the first second of a scene into frames.</param>
    public GameSceneFrames(GameHost host, double frameSeconds)
    {
        this.host = host;
        warmUpFrames = (int)Math.Ceiling(RunReport.WarmUpSeconds / frameSeconds);
        framesSinceLoad = warmUpFrames;
        FrameStats.InMemory(tags, 0);
        onDeath = dead => runEnded |= dead;
        SceneManager.SceneLoaded += OnSceneLoaded;
        host.FrameEnded += Tag;
    }

    /// <summary>Why a frame may allocate; None for a frame of play.</summary>
    public Allowance AllowanceOf(int frame) => tags[frame];

    /// <summary>The figures of the game scene's frames from <paramref name="fromFrame"/> up to (not including) <paramref name="toFrame"/>.</summary>
    public Summary Summarise(int fromFrame = 0, int toFrame = int.MaxValue)
    {
        var stats = host.Stats;
        var micros = new List<float>();
        var bytes = new long[Named.Length + 1];
        var frames = new int[Named.Length + 1];
        for (int i = fromFrame; i < Math.Min(toFrame, stats.Count); i++)
        {
            if (stats.SceneName(i) != SceneNames.Game) continue;
            var tag = tags[i];
            bytes[(int)tag] += stats.AllocatedBytes(i);
            frames[(int)tag]++;
            // A scene's first second (its pictures reaching the screen, its parts starting) is the load's, not play's.
            if (tag != Allowance.SceneLoad) micros.Add(stats.CpuMicros(i));
        }
        micros.Sort();
        var allowed = Named.ToDictionary(n => n.name, n => (frames[(int)n.kind], bytes[(int)n.kind]));
        return new Summary(micros.Count, micros.Count == 0 ? 0 : micros.Average(), Percentile(micros, 99),
            frames[0], bytes[0], allowed);
    }

    public JsonObject Report()
    {
        var s = Summarise();
        var allowed = new JsonObject();
        foreach (var (name, (frames, bytes)) in s.Allowed)
            allowed[name] = new JsonObject { ["frames"] = frames, ["bytes"] = bytes };
        return new JsonObject
        {
            ["frames"] = s.Frames,
            ["frame_time_us"] = new JsonObject { ["mean"] = Math.Round(s.MeanMicros, 1), ["p99"] = Math.Round(s.P99Micros, 1) },
            ["play_frames"] = s.PlayFrames,
            ["play_bytes_per_frame"] = Math.Round(s.PlayBytesPerFrame, 2),
            ["allowed_exceptions"] = allowed,
        };
    }

    private static double Percentile(List<float> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[(int)Math.Clamp(Math.Ceiling(p / 100.0 * sorted.Count) - 1, 0, sorted.Count - 1)];

    private void OnSceneLoaded(Scene scene)
    {
        framesSinceLoad = 0;
        var health = scene.Name == SceneNames.Game ? Toolbox.Instance?.GetBind<HealthData>() : null;
        if (health != null) health.IsDeath.OnChange += onDeath;
    }

    private void Tag()
    {
        int frame = host.Stats.Count - 1;
        // As much room as the host's own record, which a measured run reserves up front.
        if (tags.Length < host.Stats.Capacity)
        {
            int had = tags.Length;
            Array.Resize(ref tags, host.Stats.Capacity);
            FrameStats.InMemory(tags, had);
        }
        bool opened = WindowOpened() || Toolbox.GetManager<AdController>()?.AdCoversGame == true;
        tags[frame] = framesSinceLoad < warmUpFrames ? Allowance.SceneLoad
            : runEnded ? Allowance.RunEnd
            : opened || openedLastFrame ? Allowance.WindowOpening
            : Allowance.None;
        openedLastFrame = opened;
        runEnded = false;
        if (framesSinceLoad < warmUpFrames) framesSinceLoad++;
    }

    private bool WindowOpened()
    {
        var now = Toolbox.GetManager<WindowManager>();
        var window = now?.currentWindow.Exists() == true ? now.currentWindow : null;
        var screen = now?.currentScreen.Exists() == true ? now.currentScreen : null;
        bool opened = now != null && now == windows
            && ((window != null && window != shownWindow) || (screen != null && screen != shownScreen));
        windows = now;
        shownWindow = window;
        shownScreen = screen;
        return opened;
    }

    /// <param name="Frames">Game-scene frames past their scene's first second; their time counts whatever else they did.</param>
    /// <param name="PlayFrames">Those of them without an allowance to allocate.</param>
    /// <param name="Allowed">Frames and bytes of each allowance, by its name in the report.</param>
    public sealed record Summary(int Frames, double MeanMicros, double P99Micros, int PlayFrames, long PlayBytes,
        IReadOnlyDictionary<string, (int Frames, long Bytes)> Allowed)
    {
        public double PlayBytesPerFrame => PlayFrames == 0 ? 0 : PlayBytes / (double)PlayFrames;
    }
}
