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
        host.TapKey(Key.Enter, settle: 20);
        Assert.True(settings.isShow);
    }

    public void Dispose() => profile.Dispose();

    private void Down(int rows)
    {
        for (int i = 0; i < rows; i++) host.TapKey(Key.Down, settle: 1);
    }

    [Fact]
    public void TheSoundSwitchHasTheFocusFirstAndEscapeFoldsThePanel()
    {
        Assert.Same(settings.soundBtn, FocusNavigator.Current);
        host.TapKey(Key.Enter, settle: 1);
        Assert.False(SoundVariable.Instance.Value);
        Assert.Equal(0f, Audio.GlobalVolume);
        host.TapKey(Key.Space, settle: 1);
        Assert.True(SoundVariable.Instance.Value);

        host.TapKey(Key.Escape, settle: 20);
        Assert.False(settings.isShow);
        Assert.False(settings.panel!.ActiveSelf);
    }

    [Fact]
    public void TheVolumeStepsByTenPercentIsAppliedUnderTheSoundSwitchAndKept()
    {
        Down(MenuSettingsPanel.VolumeRow);
        Assert.IsType<Slider>(FocusNavigator.Current);
        for (int i = 0; i < 3; i++) host.TapKey(Key.Left, settle: 1);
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
        host.TapKey(Key.Enter, settle: 2);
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
        for (int i = 0; i < 4; i++) host.TapKey(Key.Left, settle: 1);
        var up = Assert.IsType<Button>(FocusNavigator.Current).GameObject.GetComponent<KeyBindingButton>()!;
        Assert.Equal(0, up.direction);

        // While it listens an arrow does not move the focus; it cannot be bound, so nothing changes.
        host.TapKey(Key.Enter, settle: 1);
        Assert.True(up.IsListening);
        Assert.Equal("…", up.label.Text);
        host.TapKey(Key.Left, settle: 1);
        Assert.Same(up.button, FocusNavigator.Current);
        Assert.False(up.IsListening);
        Assert.Equal(Key.W, KeyBindings.Get(0));
        host.TapKey(Key.Enter, settle: 1);
        host.TapKey(Key.K, settle: 1);
        Assert.False(up.IsListening);
        Assert.Equal(Key.K, KeyBindings.Get(0));
        Assert.Equal("K", up.label.Text);
        host.Input.SetKey(Key.K, true);
        host.Step();
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
        host.Input.SetKey(Key.K, false);

        // D is "right": taking it for "up" hands K to "right".
        host.TapKey(Key.Enter, settle: 1);
        host.TapKey(Key.D, settle: 1);
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.Equal(Key.K, KeyBindings.Get(3));

        // Escape and P (the pause) leave it; Escape does not fold the panel meanwhile.
        host.TapKey(Key.Enter, settle: 1);
        host.TapKey(Key.Escape, settle: 1);
        host.TapKey(Key.Enter, settle: 1);
        host.TapKey(Key.P, settle: 1);
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.True(settings.isShow);

        profile.Restart();
        Assert.Equal(Key.D, KeyBindings.Get(0));
        Assert.Equal(Key.K, KeyBindings.Get(3));
    }
}
