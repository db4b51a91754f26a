namespace Frostclimb.Engine;

/// <summary>The global volume and the mixer the sources play through.</summary>
public static class Audio
{
    private static float globalVolume = 1f;
    private static bool paused;
    private static double pausedAt;
    private static double pausedTotal;

    internal static IAudioBackend Backend { get; set; } = new SilentMixer();

    /// <summary>0 silences every source; 1 is full volume.</summary>
    public static float GlobalVolume
    {
        get => globalVolume;
        set
        {
            globalVolume = Math.Clamp(value, 0f, 1f);
            Backend.SetGlobalVolume(globalVolume);
        }
    }

    /// <summary>Holds every playing source where it is; they go on from there when it is cleared.</summary>
    public static bool Paused
    {
        get => paused;
        set
        {
            if (value == paused) return;
            paused = value;
            if (paused) pausedAt = Time.RealtimePrecise;
            else pausedTotal += Time.RealtimePrecise - pausedAt;
            Backend.SetPaused(paused);
        }
    }

    /// <summary>Real seconds that do not count the pauses: how far the sources have played.</summary>
    internal static double Clock => (paused ? pausedAt : Time.RealtimePrecise) - pausedTotal;

    /// <summary>Called with every source that starts playing (tests and the report read it).</summary>
    public static event Action<AudioSource>? Played;

    internal static void NotifyPlayed(AudioSource source) => Played?.Invoke(source);

    internal static void Reset(IAudioBackend backend)
    {
        Backend = backend;
        Played = null;
        globalVolume = 1f;
        paused = false;
        pausedTotal = 0;
        backend.SetGlobalVolume(1f);
    }
}
