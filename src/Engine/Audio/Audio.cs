namespace Frostclimb.Engine;

/// <summary>The global volume and the mixer the sources play through.</summary>
public static class Audio
{
    private static float globalVolume = 1f;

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

    /// <summary>Called with every source that starts playing (tests and the report read it).</summary>
    public static event Action<AudioSource>? Played;

    internal static void NotifyPlayed(AudioSource source) => Played?.Invoke(source);

    internal static void Reset(IAudioBackend backend)
    {
        Backend = backend;
        Played = null;
        globalVolume = 1f;
        backend.SetGlobalVolume(1f);
    }
}
