using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>Plays sources through raylib: one loaded sound per clip, one alias per source so sources overlap.</summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly List<Sound> sounds = new();
    private readonly List<AudioSource> looping = new();
    // Every source given a voice, so a pause can hold all of them.
    private readonly List<AudioSource> voiced = new();
    private bool paused;

    public void Play(AudioSource source)
    {
        var clip = source.Clip!;
        if (clip.Native is not Sound sound)
        {
            sound = RL.LoadSound(clip.FilePath);
            clip.Native = sound;
            if (sound.FrameCount == 0) Debug.LogError($"[Audio] Cannot load the sound {clip.FilePath}");
            else sounds.Add(sound);
        }
        if (sound.FrameCount == 0) return;
        if (source.Voice is not Voice voice || voice.Clip != clip)
        {
            if (source.Voice is Voice old) RL.UnloadSoundAlias(old.Alias);
            voice = new Voice(clip, RL.LoadSoundAlias(sound));
            source.Voice = voice;
            if (!voiced.Contains(source)) voiced.Add(source);
        }
        Apply(source, voice.Alias);
        RL.PlaySound(voice.Alias);
        if (source.Loop && !looping.Contains(source)) looping.Add(source);
    }

    public void Stop(AudioSource source)
    {
        looping.Remove(source);
        if (source.Voice is Voice voice) RL.StopSound(voice.Alias);
    }

    public void Refresh(AudioSource source)
    {
        if (source.Voice is Voice voice) Apply(source, voice.Alias);
    }

    public void SetGlobalVolume(float volume)
    {
        RL.SetMasterVolume(volume);
    }

    public void SetPaused(bool paused)
    {
        this.paused = paused;
        for (int i = voiced.Count - 1; i >= 0; i--)
        {
            var s = voiced[i];
            if (!s.Exists()) { voiced.RemoveAt(i); continue; }
            if (s.Voice is not Voice v) continue;
            if (paused) RL.PauseSound(v.Alias);
            else RL.ResumeSound(v.Alias);
        }
    }

    /// <summary>raylib sounds do not loop by themselves; restart the looping ones that ran out.</summary>
    public void Update()
    {
        if (paused) return;
        for (int i = looping.Count - 1; i >= 0; i--)
        {
            var s = looping[i];
            if (!s.Exists() || !s.IsPlaying) { looping.RemoveAt(i); continue; }
            if (s.Voice is Voice v && !RL.IsSoundPlaying(v.Alias)) RL.PlaySound(v.Alias);
        }
    }

    public void Dispose()
    {
        foreach (var s in sounds) RL.UnloadSound(s);
        sounds.Clear();
    }

    private void Apply(AudioSource source, Sound alias)
    {
        RL.SetSoundVolume(alias, source.Volume);
        RL.SetSoundPitch(alias, source.Pitch);
    }

    private sealed record Voice(AudioClip Clip, Sound Alias);
}
