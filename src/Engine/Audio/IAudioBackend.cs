namespace Frostclimb.Engine;

/// <summary>Where sources are heard; the engine itself tracks what plays and for how long.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Volume or pitch of a playing source changed, or the global volume did.</summary>
    void Refresh(AudioSource source);

    void SetGlobalVolume(float volume);

    /// <summary>Holds (true) or goes on with (false) every playing source.</summary>
    void SetPaused(bool paused);
}
