using Frostclimb.Engine.UI;

/// <summary>The settings panel with keys alone: every row reached and used, Escape folds it, the choices kept.</summary>
public class SettingsKeysTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;
    private readonly SettingsUI settings;

    public SettingsKeysTests()
    {
        host = profile.StartHost();
        SaveSystem.Set(SaveKeys.FirstSetup, true);
        SoundVariable.Instance.Value = true;
        DeviceInfo.Language = "de";
        MenuStage.Start(host, 30, SoundManager.LoadSoundSettings, KeyBindings.Apply);
        settings = MenuStage.Find<SettingsUI>();
        // From Play up to the settings button in the top-right corner, and open.
        Assert.True(FocusNavigator.Focus(settings.settingsBtn));
        Tap(Key.Enter, 20);
        Assert.True(settings.isShow);
    }

    public void Dispose() => profile.Dispose();

    private void Tap(Key key, int settle = 1)
    {
        host.TapKey(key);
        host.Step(settle);
    }

    private void Down(int rows)
    {
        for (int i = 0; i < rows; i++) Tap(Key.Down);
    }

    [Fact]
    public void TheSoundSwitchHasTheFocusFirstAndEscapeFoldsThePanel()
    {
        Assert.Same(settings.soundBtn, FocusNavigator.Current);
        Tap(Key.Enter);
        Assert.False(SoundVariable.Instance.Value);
        Assert.Equal(0f, Audio.GlobalVolume);
        Tap(Key.Space);
        Assert.True(SoundVariable.Instance.Value);

        Tap(Key.Escape, 20);
        Assert.False(settings.isShow);
        Assert.False(settings.panel!.ActiveSelf);
    }

    [Fact]
    public void TheVolumeStepsByTenPercentIsAppliedUnderTheSoundSwitchAndKept()
    {
        Down(MenuSettingsPanel.VolumeRow);
        Assert.IsType<Slider>(FocusNavigator.Current);
        for (int i = 0; i < 3; i++) Tap(Key.Left);
        Assert.Equal(0.7f, PlayerSettings.Volume, 3);
        Assert.Equal(0.7f, Audio.GlobalVolume, 3);
        var percent = settings.panel!.GetComponentInChildren<VolumeSetting>()!.percent;
        Assert.Equal("70 %", percent.Text);

        settings.OnSound();
        Assert.Equal(0f, Audio.GlobalVolume);
        settings.OnSound();
        Assert.Equal(0.7f, Audio.GlobalVolume, 3);
        profile.Restart();
        Assert.Equal(0.7f, PlayerSettings.Volume, 3);
    }

    [Theory]
    // the row, and what a press there changes
    [InlineData(MenuSettingsPanel.MusicRow, "music")]
    [InlineData(MenuSettingsPanel.VibroRow, "vibration")]
    [InlineData(MenuSettingsPanel.FullScreenRow, "full screen")]
    [InlineData(MenuSettingsPanel.MotionRow, "reduced motion")]
    [InlineData(MenuSettingsPanel.TextSizeRow, "text size")]
    public void EveryRowIsReachedByKeysAndAPressChangesItsSetting(int row, string setting)
    {
        Func<object> read = setting switch
        {
            "music" => () => PlayerSettings.Music,
            "vibration" => () => VibroVariable.Instance.Value,
            "full screen" => () => Screen.FullScreen,
            "reduced motion" => () => PlayerSettings.ReducedMotion,
            _ => () => PlayerSettings.TextSize,
        };
        var before = read();
        Down(row);
        Tap(Key.Enter, 2);
        Assert.NotEqual(before, read());
        var label = FocusNavigator.Current!.GameObject.GetComponentInChildren<Label>();
        if (setting == "text size") Assert.Equal("125 %", label!.Text);
        else if (setting != "vibration") Assert.Equal(LOC._((bool)read() ? "On" : "Off"), label!.Text);
    }

    [Fact]
    public void ADirectionKeyIsReboundByPressingItsCapThenAKeyAndAKeyInUseSwapsPlaces()
    {
        Down(MenuSettingsPanel.KeysRow);
        // The keys row: up, down, left, right; the focus lands on the one nearest above, then moves left to "up".
        for (int i = 0; i < 4; i++) Tap(Key.Left);
        var up = Assert.IsType<Button>(FocusNavigator.Current).GameObject.GetComponent<KeyBindingButton>()!;
        Assert.Equal(0, up.direction);

        // While it listens an arrow does not move the focus; it cannot be bound, so nothing changes.
        Tap(Key.Enter);
        Assert.True(up.IsListening);
        Assert.Equal("…", up.label.Text);
        Tap(Key.Left);
        Assert.Same(up.button, FocusNavigator.Current);
        Assert.False(up.IsListening);
        Assert.Equal(Key.W, KeyBindings.Get(0));
        Tap(Key.Enter);
        Tap(Key.K);
        Assert.False(up.IsListening);
        Assert.Equal(Key.K, KeyBindings.Get(0));
        Assert.Equal("K", up.label.Text);
        host.Input.SetKey(Key.K, true);
        host.Step();
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        host.Input.SetKey(Key.K, false);

        // D is "right": taking it for "up" hands K to "right".
        Tap(Key.Enter);
        Tap(Key.D);
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.Equal(Key.K, KeyBindings.Get(3));

        // Escape and P (the pause) leave it; Escape does not fold the panel meanwhile.
        Tap(Key.Enter);
        Tap(Key.Escape);
        Tap(Key.Enter);
        Tap(Key.P);
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.True(settings.isShow);

        profile.Restart();
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.Equal(Key.K, KeyBindings.Get(3));
    }
}
