/*
 * Each source carries its playback state in its Voice: a Voice wraps an alias of the sound cached
 * in the clip's Native, a StreamVoice wraps a music stream of its own. Play picks the kind from
 * the clip's Streamed flag, and the other methods act on whichever kind they find. Update has to
 * run every frame, since it refills the streams, restarts looping sounds and drops sources that
 * ended or were destroyed. The lists of looping and streaming sources tell it where to look.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Plays sources through raylib: one loaded sound per clip, one alias per source so sources
/// overlap; a streamed clip gets a music stream per source, fed from disk every frame.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly List<Sound> sounds = new();
    private readonly List<AudioSource> looping = new();
    private readonly List<AudioSource> streaming = new();
    // Every source given a voice, so a pause can hold all of them.
    private readonly List<AudioSource> voiced = new();
    private bool paused;

    public void Play(AudioSource source)
    {
        var clip = source.Clip!;
        if (clip.Streamed)
        {
            PlayStream(source, clip);
            return;
        }
        // A failed load is cached too, as a sound with zero frames, so later plays of that clip
        // return below without reading the file or logging again.
        if (clip.Native is not Sound sound)
        {
            sound = RL.LoadSound(clip.FilePath);
            clip.Native = sound;
            if (sound.FrameCount == 0) Debug.LogError($"[Audio] Cannot load the sound {clip.FilePath}");
            else sounds.Add(sound);
        }
        if (sound.FrameCount == 0) return;
        // The same clip played again reuses its alias; another clip needs a new one. Release
        // handles only streams, so an old alias is unloaded here.
        if (source.Voice is not Voice voice || voice.Clip != clip)
        {
            if (source.Voice is Voice old) RL.UnloadSoundAlias(old.Alias);
            Release(source);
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
        // The voice itself stays on the source, so playing the same clip again can reuse it.
        looping.Remove(source);
        streaming.Remove(source);
        if (source.Voice is Voice voice) RL.StopSound(voice.Alias);
        if (source.Voice is StreamVoice stream) RL.StopMusicStream(stream.Music);
    }

    /// <summary>
    /// Volume and pitch reach raylib only when a source is played or refreshed, so a change during
    /// playback is not heard before this call.
    /// </summary>
    public void Refresh(AudioSource source)
    {
        if (source.Voice is Voice voice) Apply(source, voice.Alias);
        if (source.Voice is StreamVoice stream) Apply(source, stream.Music);
    }

    public void SetGlobalVolume(float volume)
    {
        RL.SetMasterVolume(volume);
    }

    public void SetPaused(bool paused)
    {
        this.paused = paused;
        // Walking backwards keeps RemoveAt from skipping entries: removing index 1 of 3 shifts
        // only index 2, already visited.
        for (int i = voiced.Count - 1; i >= 0; i--)
        {
            var s = voiced[i];
            if (!s.Exists()) { voiced.RemoveAt(i); continue; }
            if (s.Voice is Voice v)
            {
                if (paused) RL.PauseSound(v.Alias);
                else RL.ResumeSound(v.Alias);
            }
            else if (s.Voice is StreamVoice stream)
            {
                if (paused) RL.PauseMusicStream(stream.Music);
                else RL.ResumeMusicStream(stream.Music);
            }
        }
    }

    /// <summary>Feeds the streams; raylib sounds do not loop by themselves, so the looping ones that ran out restart.</summary>
    public void Update()
    {
        // raylib reports a paused sound as not playing, so without this return the second loop
        // would restart every paused looping sound.
        if (paused) return;
        for (int i = streaming.Count - 1; i >= 0; i--)
        {
            var s = streaming[i];
            if (!s.Exists() || !s.IsPlaying || s.Voice is not StreamVoice stream) { Release(s); streaming.RemoveAt(i); continue; }
            RL.UpdateMusicStream(stream.Music);
        }
        for (int i = looping.Count - 1; i >= 0; i--)
        {
            var s = looping[i];
            if (!s.Exists() || !s.IsPlaying) { looping.RemoveAt(i); continue; }
            if (s.Voice is Voice v && !RL.IsSoundPlaying(v.Alias)) RL.PlaySound(v.Alias);
        }
    }

    public void Dispose()
    {
        foreach (var s in streaming) Release(s);
        streaming.Clear();
        foreach (var s in sounds) RL.UnloadSound(s);
        sounds.Clear();
    }

    private void PlayStream(AudioSource source, AudioClip clip)
    {
        if (source.Voice is not StreamVoice stream || stream.Clip != clip)
        {
            Release(source);
            var music = RL.LoadMusicStream(clip.FilePath);
            // Nothing is stored on failure, so the next Play tries the file again.
            if (music.FrameCount == 0)
            {
                Debug.LogError($"[Audio] Cannot stream the sound {clip.FilePath}");
                return;
            }
            stream = new StreamVoice(clip, music);
            source.Voice = stream;
        }
        // Music is a struct and the property hands out a copy, so the loop flag is set on a local
        // and written back.
        var m = stream.Music;
        m.Looping = source.Loop;
        stream.Music = m;
        Apply(source, stream.Music);
        RL.PlayMusicStream(stream.Music);
        if (!streaming.Contains(source)) streaming.Add(source);
        if (!voiced.Contains(source)) voiced.Add(source);
    }

    private static void Release(AudioSource source)
    {
        if (source.Voice is not StreamVoice stream) return;
        RL.StopMusicStream(stream.Music);
        RL.UnloadMusicStream(stream.Music);
        source.Voice = null;
    }

    private static void Apply(AudioSource source, Music music)
    {
        RL.SetMusicVolume(music, source.Volume);
        RL.SetMusicPitch(music, source.Pitch);
    }

    private void Apply(AudioSource source, Sound alias)
    {
        RL.SetSoundVolume(alias, source.Volume);
        RL.SetSoundPitch(alias, source.Pitch);
    }

    private sealed record Voice(AudioClip Clip, Sound Alias);

    private sealed class StreamVoice(AudioClip clip, Music music)
    {
        public AudioClip Clip { get; } = clip;

        public Music Music { get; set; } = music;
    }
}
