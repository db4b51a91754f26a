/*
 * Checks how SoundManager finds a sound by id, picks a variant and hands it to a pooled audio
 * source. Tests build sound lists with TestSounds, start a small scene through StartWith and
 * compare the host's record of played clips or the state of the sources. The pool grows when no
 * source is free and reuses sources that have finished. Time passes only when the host steps, so
 * plays made without a step between them all overlap.
 */
using Frostclimb.Engine;

public class SoundManagerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public SoundManagerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Registers a scene with just an installer, a toolbox and the manager. The asset is handed
    /// over on construction, before the scene begins to run.
    /// </summary>
    private static void Register(SoundAsset asset) =>
        SceneManager.Register("Sound", _ =>
        {
            var container = new GameObject("Toolbox");
            var installer = container.AddComponent(new MainMenuInstaller());
            container.AddComponent(new Toolbox { installer = installer });
            new GameObject("SoundManager").AddComponent(new SoundManager { soundAsset = asset });
        });

    private SoundManager StartWith(SoundAsset asset)
    {
        Register(asset);
        host.Start("Sound");
        return Toolbox.GetManager<SoundManager>()!;
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("JUMP")]
    [InlineData("Jump")]
    public void IdsMatchWithoutRegardToLetterCase(string id)
    {
        var sound = StartWith(TestSounds.GameAsset());

        sound.Play(id);

        Assert.Equal(["Jump"], host.PlayedClips);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("NoVariants")]
    [InlineData("NullVariants")]
    [InlineData("NoClip")]
    public void UnknownIdsAndSoundsWithoutAClipPlayNothingAndSayNothing(string id)
    {
        var sound = StartWith(TestSounds.Asset(
            TestSounds.Sound("NoVariants"),
            new SoundItemObject { Name = "NullVariants", Items = null },
            TestSounds.Sound("NoClip", new SoundItem())));
        // Counted after start-up, which writes lines of its own, so the comparison covers just the
        // call to Play.
        int linesBefore = profile.Lines.Count;

        sound.Play(id);

        Assert.Empty(host.PlayedClips);
        Assert.Equal(linesBefore, profile.Lines.Count);
    }

    [Fact]
    public void ManagerStartsWithFourSourcesSurvivesSceneLoadsAndSaysSoOnce()
    {
        var sound = StartWith(TestSounds.GameAsset());
        // The next scene brings its own installer, yet the manager from the first one must still
        // be the one that is found.
        TestScenes.Register<MainMenuInstaller>("Next");
        host.LoadScene("Next");

        Assert.Equal(SoundManager.startSizeInit, sound.sources.Count);
        Assert.Same(sound, Toolbox.GetManager<SoundManager>());
        Assert.Equal(SceneManager.Persistent, sound.GameObject.Scene);
        Assert.Single(profile.Lines, l => l.Message == "INIT SoundManager");
    }

    [Fact]
    public void FiveSoundsAtOnceAddAFifthSourceAndALaterSixthReusesAFinishedOne()
    {
        var sound = StartWith(TestSounds.GameAsset());

        // No frame passes between the plays, so the four starting sources are all busy when the
        // fifth sound comes, and one more is added.
        for (int i = 0; i < 5; i++) sound.Play("Click");
        Assert.Equal(5, sound.sources.Count);
        Assert.All(sound.sources, s => Assert.True(s.IsPlaying));

        // A clip of 0.3 seconds lasts 18 frames at 60 per second. The two extra frames make sure
        // that all five have ended.
        host.Step((int)(TestSounds.ClipSeconds * 60) + 2);
        sound.Play("Click");

        Assert.Equal(5, sound.sources.Count);
        Assert.Single(sound.sources, s => s.IsPlaying);
    }

    [Fact]
    public void AReservedPoolTakesAFullFrameOfVoicesOverOneOfEachClipWithoutGrowing()
    {
        var sound = StartWith(TestSounds.GameAsset());
        int clips = TestSounds.GameIds.Length;
        sound.Reserve(30);
        // Reserve adds one source for each clip in the list to the voices asked for: 30 + 15 = 45.
        Assert.Equal(30 + clips, sound.sources.Count);

        foreach (var id in TestSounds.GameIds) sound.Play(id);
        // One play of each of the 15 ids and 30 clicks in the same frame take up all 45 sources.
        for (int i = 0; i < 30; i++) sound.Play("Click");

        Assert.Equal(30 + clips, sound.sources.Count);
        Assert.All(sound.sources, s => Assert.True(s.IsPlaying));
    }

    [Fact]
    public void LoopingVariantKeepsItsSourceUntilItsClipIsStopped()
    {
        var sound = StartWith(TestSounds.Asset(
            TestSounds.Sound("Wind", new SoundItem { clip = TestSounds.Clip("WindLoop"), isLoop = true }),
            TestSounds.Sound("Click", new SoundItem { clip = TestSounds.Clip("Click") })));
        sound.Play("Wind");
        var looping = sound.sources[0];
        // Sixty frames is far longer than the clip, so a source that did not loop would be free by
        // now.
        host.Step(60);

        // Four clicks beside the loop need five sources, which shows that the looping one was not
        // taken over.
        for (int i = 0; i < 4; i++) sound.Play("Click");
        Assert.Equal(5, sound.sources.Count);
        Assert.True(looping.IsPlaying);
        Assert.Same(looping.Clip, sound.GetItem("wind")!.Items![0].clip);

        // Stop goes by the clip's name, "WindLoop", and not by the id "Wind". Letter case does not
        // matter here either.
        sound.Stop("windloop");
        host.Step(60);
        sound.Play("Click");

        Assert.False(looping.Loop);
        // The stopped source is first in the pool and free again, so the next click lands on it.
        Assert.Equal("Click", looping.Clip!.Name);
    }

    [Fact]
    public void VariantsAreChosenByTheirChance()
    {
        var sound = StartWith(TestSounds.Asset(TestSounds.Sound("Hit",
            new SoundItem { clip = TestSounds.Clip("Light", 0.01f), Chance = 100 },
            new SoundItem { clip = TestSounds.Clip("Heavy", 0.01f), Chance = 300 })));

        for (int i = 0; i < 4000; i++)
        {
            sound.Play("Hit");
            // Stopping the sources after each play frees them for the next, so the pool does not
            // grow through 4000 rounds.
            foreach (var source in sound.sources) source.Stop();
        }

        double light = host.PlayedClips.Count(c => c == "Light") / 4000.0;
        // Chances are relative weights: 100 against 300 gives "Light" 100 / 400 = 0.25. The range
        // allows for random spread over 4000 plays.
        Assert.InRange(light, 0.22, 0.28);
        Assert.Equal(4000, host.PlayedClips.Count);
    }

    [Fact]
    public void RandomVolumeAndPitchStayInTheirRanges()
    {
        var sound = StartWith(TestSounds.Asset(TestSounds.Sound("Crack", new SoundItem
        {
            clip = TestSounds.Clip("Crack"),
            isRandomVolume = true, minRandomVolume = 0.2f, maxRandomVolume = 0.4f,
            isRandomPitch = true, minRandomPitch = 1.5f, maxRandomPitch = 2f,
        })));

        // Twenty overlapping plays outnumber the starting sources, so no idle source with default
        // volume or pitch is left to fail the checks below.
        for (int i = 0; i < 20; i++) sound.Play("Crack");

        Assert.All(sound.sources, s => Assert.InRange(s.Volume, 0.2f, 0.4f));
        Assert.All(sound.sources, s => Assert.InRange(s.Pitch, 1.5f, 2f));
        Assert.All(sound.sources, s => Assert.Equal(0f, s.SpatialBlend));
    }

    [Fact]
    public void GlobalVolumeFollowsTheSoundSwitchFromTheFirstMoment()
    {
        // A fresh profile has the switch off until the first-start defaults turn it on.
        Register(TestSounds.GameAsset());
        // The settings hook runs as part of the start, so the volume must already be 0 before any
        // switch is changed.
        host.Start("Sound", SoundManager.LoadSoundSettings);
        Assert.Equal(0f, Audio.GlobalVolume);

        SoundVariable.Instance.Value = true;
        Assert.Equal(1f, Audio.GlobalVolume);

        SoundVariable.Instance.Value = false;
        Assert.Equal(0f, Audio.GlobalVolume);
    }

    [Theory]
    [InlineData(null, "Click")]
    [InlineData("BuySkin", "BuySkin")]
    public void ButtonPlaysItsClickSound(string? soundName, string expected)
    {
        StartWith(TestSounds.GameAsset());
        var holder = new GameObject("Button");
        var button = holder.AddComponent(new Frostclimb.Engine.UI.Button());
        var click = holder.AddComponent(new ButtonClick());
        // With null the component keeps its own default, which the first row expects to be
        // "Click".
        if (soundName != null) click.soundName = soundName;
        // Lets a frame pass so that the newly added components are running before the button is
        // pressed.
        host.Step();

        button.Click();

        Assert.Equal([expected], host.PlayedClips);
    }
}
