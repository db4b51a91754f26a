namespace Frostclimb.Engine;

/// <summary>Plays one clip at a time with a volume and a pitch; knows whether it is still playing.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    private double startedAt;
    private bool playing;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (playing) Audio.Backend.Refresh(this); }
    }

    public float Pitch
    {
        get => pitch;
        set { pitch = Math.Max(0.01f, value); if (playing) Audio.Backend.Refresh(this); }
    }

    public bool Loop { get; set; }

    /// <summary>0 is flat 2D sound; the desktop hosts play every source flat.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip has run out (at its pitch, pauses not counted) or <see cref="Stop"/>.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!playing || Clip == null) return false;
            if (Loop) return true;
            if (Audio.Clock - startedAt < Clip.Length / pitch) return true;
            playing = false;
            return false;
        }
    }

    /// <summary>Internal handle of the host's voice for this source.</summary>
    internal object? Voice { get; set; }

    public void Play()
    {
        if (Clip == null) return;
        if (playing) Audio.Backend.Stop(this);
        playing = true;
        startedAt = Audio.Clock;
        Audio.Backend.Play(this);
        Audio.NotifyPlayed(this);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        Audio.Backend.Stop(this);
    }

    protected internal override void OnDisable() => Stop();
}
