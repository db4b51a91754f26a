using Frostclimb.Engine;

/// <summary>
/// The desktop player's own settings, kept in the preferences store beside the save document,
/// so a profile from before they existed reads their defaults. Every change is announced once
/// through <see cref="Changed"/>, which the sound, the camera and the interface kit listen to.
/// </summary>
public static class PlayerSettings
{
    public const string VolumeKey = "Settings.Volume";
    public const string MusicKey = "Settings.Music";
    public const string ReducedMotionKey = "Settings.ReducedMotion";
    public const string TextSizeKey = "Settings.TextSize";

    /// <summary>The text sizes a player may pick, in percent of the authored size.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    public static event Action? Changed;

    /// <summary>Loudness of everything, 0 to 1 (the sound switch still mutes).</summary>
    public static float Volume
    {
        get => Clamp01(Prefs.GetFloat(VolumeKey, 1f));
        set
        {
            Prefs.SetFloat(VolumeKey, Clamp01(value));
            Changed?.Invoke();
        }
    }

    /// <summary>Music on; under the sound switch, which mutes everything.</summary>
    public static bool Music
    {
        get => Prefs.GetInt(MusicKey, 1) != 0;
        set
        {
            Prefs.SetInt(MusicKey, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    /// <summary>No camera shakes, combo flash or screen-wide fades; the rules and timings stay.</summary>
    public static bool ReducedMotion
    {
        get => Prefs.GetInt(ReducedMotionKey, 0) != 0;
        set
        {
            Prefs.SetInt(ReducedMotionKey, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    /// <summary>Text size in percent: one of <see cref="TextSizes"/>.</summary>
    public static int TextSize
    {
        get
        {
            int stored = Prefs.GetInt(TextSizeKey, 100);
            return Array.IndexOf(TextSizes, stored) >= 0 ? stored : 100;
        }
        set
        {
            Prefs.SetInt(TextSizeKey, Array.IndexOf(TextSizes, value) >= 0 ? value : 100);
            Changed?.Invoke();
        }
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);

    /// <summary>Forgets the listeners, for a fresh host in the same process.</summary>
    internal static void ResetListeners() => Changed = null;
}
