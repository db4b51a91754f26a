/*
 * Plays clips in a headless host and judges playback by IsPlaying, as no sound is heard. The host
 * is made before the source, and time passes as the tests step frames. Sixty frames make a second
 * here, so a half-second clip lasts 30 frames at normal pitch and 60 at half pitch.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, false, 31, false)]  // a half-second clip has ended after 31 frames
    [InlineData(1f, false, 20, true)]
    [InlineData(0.5f, false, 50, true)] // half pitch plays twice as long
    [InlineData(1f, true, 600, true)]   // looping never ends by itself
    public void PlaybackIsTrackedWithoutASoundDevice(float pitch, bool loop, int frames, bool stillPlaying)
    {
        using var host = new HeadlessHost();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", "beep.wav", 0.5f);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        host.Step(frames);
        Assert.Equal(stillPlaying, source.IsPlaying);
        // Ten seconds of looping pass over the clip twenty times, yet it is listed once: the list
        // counts calls to Play, not passes.
        Assert.Equal(["beep"], host.PlayedClips);
    }

    [Fact]
    public void StopAndDeactivationEndPlayback()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("s").AddComponent(new AudioSource { Clip = new AudioClip("hum", "hum.wav", 5f), Loop = true });
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APauseHoldsPlaybackWhereItIs()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("s").AddComponent(new AudioSource { Clip = new AudioClip("beep", "beep.wav", 0.5f) });
        source.Play();
        host.Step(15);

        // Written with its namespace because plain Audio would mean this test namespace.
        Engine.Audio.Paused = true;
        host.Step(120);
        Assert.True(source.IsPlaying);
        Engine.Audio.Paused = false;

        // A quarter second was left of the clip when the pause began.
        host.Step(13);
        // 15 frames before the pause and 13 after make 28 of the clip's 30; three more pass its
        // end. The 120 paused frames count for nothing.
        Assert.True(source.IsPlaying);
        host.Step(3);
        Assert.False(source.IsPlaying);
    }
}
