namespace Frostclimb.Engine;

/// <summary>A mixer that plays nothing aloud; the sources still track their playback.</summary>
public sealed class SilentMixer : IAudioBackend
{
    public void Play(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public void Refresh(AudioSource source) { }

    public void SetGlobalVolume(float volume) { }

    public void SetPaused(bool paused) { }
}
