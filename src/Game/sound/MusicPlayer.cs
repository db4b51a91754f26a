using Frostclimb.Engine;

/// <summary>
/// Plays one music loop at a time and cross-fades to the next one asked for. Music sits below the
/// effects, follows the music switch and is lowered while the game-over screen is up; the pause
/// holds it with every other sound, and the sound switch mutes it with everything else.
/// </summary>
public class MusicPlayer : AbstractManager
{
    /// <summary>Volume of the music against the effects' 1.</summary>
    public const float Level = 0.35f;

    /// <summary>Share of the music left while the game-over screen is up.</summary>
    public const float LoweredShare = 0.4f;

    private const float LowerSeconds = 0.3f;

    public AudioClip? menuMusic;

    private AudioSource front = null!;
    private AudioSource back = null!;
    private float fadeSeconds = 1f;
    private float fade = 1f;
    private float backStart;
    private float share = 1f;

    /// <summary>The loop playing or fading in; null when none.</summary>
    public AudioClip? Current => front.Clip;

    /// <summary>The source of the loop playing or fading in.</summary>
    public AudioSource FadingIn => front;

    /// <summary>The source of the loop fading out, stopped once it is silent.</summary>
    public AudioSource FadingOut => back;

    /// <summary>The volume the loop in front is heading for.</summary>
    public float TargetVolume => PlayerSettings.Music ? Level * share : 0f;

    protected override void Awake()
    {
        front = GameObject.AddComponent<AudioSource>();
        back = GameObject.AddComponent<AudioSource>();
    }

    protected override void OnInit() => Debug.Log("INIT MusicPlayer");

    /// <summary>Cross-fades to <paramref name="clip"/> over <paramref name="seconds"/> of game time; the loop already playing goes on.</summary>
    public void Play(AudioClip? clip, float seconds)
    {
        if (clip == null || clip == front.Clip) return;
        (front, back) = (back, front);
        backStart = back.Volume;
        fadeSeconds = Math.Max(0.01f, seconds);
        fade = 0f;
        front.Clip = clip;
        front.Loop = true;
        front.Volume = 0f;
        front.Play();
    }

    public void PlayMenuMusic(float seconds) => Play(menuMusic, seconds);

    /// <summary>Lowers the music (the game-over screen) or brings it back.</summary>
    public bool Lowered { get; set; }

    protected override void Update()
    {
        float towards = Lowered ? LoweredShare : 1f;
        share = MoveTowards(share, towards, Time.UnscaledDeltaTime * (1f - LoweredShare) / LowerSeconds);
        if (fade < 1f)
        {
            fade = Math.Min(1f, fade + Time.DeltaTime / fadeSeconds);
            back.Volume = backStart * (1f - fade);
            if (fade >= 1f) back.Stop();
        }
        float volume = TargetVolume * fade;
        if (front.Volume != volume) front.Volume = volume;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
