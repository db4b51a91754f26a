namespace Frostclimb.Engine;

/// <summary>The game clock (slowed by <see cref="TimeScale"/>), frame times and real time.</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Game seconds since start-up; follows the time scale.</summary>
    public static float Elapsed => (float)ElapsedPrecise;

    internal static double ElapsedPrecise { get; private set; }

    /// <summary>Game seconds of this frame; follows the time scale.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame exactly as the host gave them, so a replay can give them again.</summary>
    public static double FrameSecondsPrecise { get; private set; }

    /// <summary>Real seconds since start-up (in a headless run: the sum of the fixed frame times).</summary>
    public static float RealtimeSinceStartup => (float)RealtimePrecise;

    internal static double RealtimePrecise { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>1 is normal speed, 0 stops the game clock; real time is never affected.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>
    /// Stops the game clock without touching <see cref="TimeScale"/>, so what the game sets the
    /// scale to while paused (a combo's slow motion ending) cannot restart it.
    /// </summary>
    public static bool Paused { get; set; }

    /// <summary>Real seconds spent with <see cref="Paused"/> set.</summary>
    public static double PausedRealSeconds { get; private set; }

    /// <summary>The frame rate the window host aims for; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; }

    internal static void Advance(double realSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)realSeconds;
        FrameSecondsPrecise = realSeconds;
        double scale = Paused ? 0 : timeScale;
        DeltaTime = (float)(realSeconds * scale);
        RealtimePrecise += realSeconds;
        ElapsedPrecise += realSeconds * scale;
        if (Paused) PausedRealSeconds += realSeconds;
    }

    /// <summary>Game and real seconds since start-up at full precision, to be continued by <see cref="Restore"/>.</summary>
    public static (double Game, double Real) Clock => (ElapsedPrecise, RealtimePrecise);

    /// <summary>Sets the clocks and the time scale, so a recorded stretch of play can be replayed on the clock it had.</summary>
    public static void Restore(double game, double real, float scale)
    {
        ElapsedPrecise = game;
        RealtimePrecise = real;
        TimeScale = scale;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        Paused = false;
        PausedRealSeconds = 0;
        ElapsedPrecise = 0;
        RealtimePrecise = 0;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        FrameSecondsPrecise = 0;
        FrameCount = 0;
        TargetFrameRate = 0;
    }
}
