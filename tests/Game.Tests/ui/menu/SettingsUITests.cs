/*
 * Presses the buttons of the settings panel in the real main menu and checks the switches, their
 * sprites, the saved values and what repeated logo presses bring up. The constructor gives each
 * test its own profile and headless host; the test then starts the menu through MenuStage, finds
 * the SettingsUI and steps frames wherever an effect needs time. Values that must last are read
 * again after the profile restarts.
 */
using Frostclimb.Engine.UI;

public class SettingsUITests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public SettingsUITests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void SoundSwitchTurnsSoundOffSavesItAndShowsIt()
    {
        MenuStage.Start(host);
        var settings = MenuStage.Find<SettingsUI>();
        Assert.True(SoundVariable.Instance.Value);
        settings.OnSettings();
        host.Step(20);

        settings.soundBtn.Click();

        Assert.False(SoundVariable.Instance.Value);
        Assert.Same(settings.soundSprites.Off, settings.soundBtn.Image!.Sprite);
        // The restart comes between the change and the second read, so the value passes only if it
        // outlives the running game.
        profile.Restart();
        Assert.False(SoundVariable.Instance.Value);
    }

    [Fact]
    public void VibrationSwitchFlipsBothWays()
    {
        MenuStage.Start(host);
        var settings = MenuStage.Find<SettingsUI>();
        settings.OnSettings();
        host.Step(20);

        // The switch starts on, so the first press must show the Off sprite and the second must
        // bring back both the value and the On sprite.
        settings.vibroBtn.Click();
        Assert.Same(settings.vibroSprites.Off, settings.vibroBtn.Image!.Sprite);
        settings.vibroBtn.Click();

        Assert.True(VibroVariable.Instance.Value);
        Assert.Same(settings.vibroSprites.On, settings.vibroBtn.Image!.Sprite);
    }

    [Fact]
    public void InAMenuVisitedAgainTheSoundSwitchFlipsOnceAndEscapeFoldsThePanel()
    {
        MenuStage.Start(host);
        // Loading the menu a second time is the point of the test: a press handled twice would
        // flip the sound off and on again, and the check for false below would fail.
        SceneManager.LoadScene(SceneNames.MainMenu);
        host.Step(30);
        var settings = MenuStage.Find<SettingsUI>();
        Assert.True(FocusNavigator.Focus(settings.settingsBtn));
        host.TapKey(Key.Enter, settle: 20);

        Assert.Same(settings.soundBtn, FocusNavigator.Current);
        host.TapKey(Key.Enter, settle: 1);
        Assert.False(SoundVariable.Instance.Value);
        Assert.Same(settings.soundSprites.Off, settings.soundBtn.Image!.Sprite);
        host.TapKey(Key.Escape, settle: 20);
        Assert.False(settings.isShow);
        Assert.False(settings.panel!.ActiveSelf);
    }

    [Fact]
    public void PanelStartsClosedAndTheButtonOpensAndClosesIt()
    {
        MenuStage.Start(host);
        var settings = MenuStage.Find<SettingsUI>();
        var panel = settings.panel!;
        Assert.False(panel.ActiveSelf);

        settings.settingsBtn.Click();
        host.Step(20);
        Assert.True(settings.isShow);
        Assert.True(panel.ActiveSelf);
        // The panel is at full scale after 20 frames, so the opening has finished before the
        // closing press.
        Assert.Equal(1f, panel.Transform.LocalScale.Y, 3);

        settings.settingsBtn.Click();
        host.Step(20);
        Assert.False(settings.isShow);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void LogoPressesUnlockTheFrameCounterThenTheGroupSwitcher()
    {
        MenuStage.Start(host);
        var settings = MenuStage.Find<SettingsUI>();
        var counters = new List<FPSCounter>();

        // Ten presses are one too few; the eleventh, below, brings the counter.
        for (int i = 0; i < 10; i++) settings.logoBtn.Click();
        host.Step();
        Assert.Null(GameObject.FindFirstObjectByType<FPSCounter>());

        settings.logoBtn.Click();
        host.Step();
        Assert.NotNull(GameObject.FindFirstObjectByType<FPSCounter>());
        Assert.False(settings.groupsBtn.GameObject.ActiveSelf);

        // Nine more make 20 presses in all. That shows the groups button, and the presses after
        // the eleventh must not have added a second counter.
        for (int i = 0; i < 9; i++) settings.logoBtn.Click();
        host.Step();
        GameObject.FindObjectsByType(counters);
        Assert.Single(counters);
        Assert.True(settings.groupsBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void FrameCounterShowsTheFramesOfEachSecondInEveryScene()
    {
        MenuStage.Start(host);
        var settings = MenuStage.Find<SettingsUI>();
        for (int i = 0; i < 11; i++) settings.logoBtn.Click();
        host.Step();

        host.LoadScene(SceneNames.Game);
        // At 60 frames a second, 130 frames are a little over two seconds, enough for a full
        // second to be counted in the game scene, with the counter carried over from the menu.
        host.Step(130);

        var counter = GameObject.FindFirstObjectByType<FPSCounter>();
        Assert.NotNull(counter);
        Assert.Equal("FPS: 60", counter.fpsText.Text);
    }
}
