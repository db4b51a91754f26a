/*
 * Runs the game scene frame by frame and reads the two music sources, FadingIn and FadingOut, at
 * chosen moments of a fade. Changing the current level swaps their roles, while a death and the
 * music switch act on the volume of the loop that is playing. Each test first steps 90 frames so
 * that the opening loop has reached its full level.
 */
using Frostclimb.Engine;

/// <summary>The game scene's music: a loop per level, cross-faded with the background, lowered by a death, under the music switch.</summary>
public class MusicPlayerTests
{
    [Fact]
    public void ALevelChangeCrossFadesFromOneLoopToTheNextWhileTheBackgroundFades()
    {
        using var run = new RunScene();
        var music = Toolbox.GetManager<MusicPlayer>()!;
        run.Host.Step(90);
        Assert.Equal("Level_0", music.Current?.Name);
        Assert.Equal(MusicPlayer.Level, music.FadingIn.Volume, 3);
        // Kept because the same source object has to turn up as FadingOut after the level change.
        var first = music.FadingIn;

        run.Level.CurrentLevel.Value = run.Levels.levels[1];
        run.Host.Step(30);

        Assert.Equal("Level_1", music.Current?.Name);
        Assert.Same(first, music.FadingOut);
        Assert.True(first.IsPlaying, "the old loop stopped before the fade was over");
        // Thirty frames in, both loops should be near half volume. The wide range of 30 to 70
        // percent leaves the exact curve open.
        Assert.InRange(music.FadingIn.Volume, 0.3f * MusicPlayer.Level, 0.7f * MusicPlayer.Level);
        Assert.InRange(first.Volume, 0.3f * MusicPlayer.Level, 0.7f * MusicPlayer.Level);
        Assert.True(music.FadingIn.Loop && music.FadingIn.Clip!.Streamed, "music loops and streams from disk");

        // Seventy frames after the change the fade must be over and the old source stopped.
        run.Host.Step(40);

        Assert.False(first.IsPlaying, "the old loop still plays after the fade");
        Assert.Equal(MusicPlayer.Level, music.FadingIn.Volume, 3);
    }

    [Fact]
    public void DeathLowersTheMusicAndTheMusicSwitchSilencesIt()
    {
        using var run = new RunScene();
        var music = Toolbox.GetManager<MusicPlayer>()!;
        run.Host.Step(90);

        run.Health.IsDeath.Value = true;
        run.Host.Step(30);
        Assert.Equal(MusicPlayer.Level * MusicPlayer.LoweredShare, music.FadingIn.Volume, 3);

        run.Health.IsDeath.Value = false;
        PlayerSettings.Music = false;
        run.Host.Step(30);
        Assert.Equal(0f, music.FadingIn.Volume);

        PlayerSettings.Music = true;
        // One frame is enough to be back at full level, so the switch does not start a new fade.
        run.Host.Step(1);
        Assert.Equal(MusicPlayer.Level, music.FadingIn.Volume, 3);
    }
}
