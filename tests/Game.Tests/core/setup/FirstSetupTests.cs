/// <summary>
/// Runs the FirstSetup component in a headless game and checks what it leaves in the save and the
/// settings variables. The constructor starts a host on the test profile, and each test loads a
/// menu scene that contains the component. The last test restarts the profile between two loads,
/// which separates a first start from a later one.
/// </summary>
public class FirstSetupTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public FirstSetupTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void FreshInstallationGetsTheDefaultSkinSoundAndVibration()
    {
        Assert.False(SoundVariable.Instance.Value);

        LoadSceneWithFirstSetup();

        Assert.True(SaveSystem.Get<bool>(SaveKeys.FirstSetup));
        Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Ball")));
        Assert.Equal("Ball", CurrentSkinVariable.Instance.React.Value);
        Assert.True(SoundVariable.Instance.React.Value);
        Assert.True(VibroVariable.Instance.React.Value);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void SoundIsSilentUntilTheDefaultsAreWritten()
    {
        // With no saved choice the sound variable reads false, so loading the settings this early
        // gives volume 0.
        SoundManager.LoadSoundSettings();
        Assert.Equal(0f, Audio.GlobalVolume);

        LoadSceneWithFirstSetup();

        Assert.Equal(1f, Audio.GlobalVolume);
    }

    [Fact]
    public void LaterStartKeepsThePlayersChoices()
    {
        LoadSceneWithFirstSetup();
        CurrentSkinVariable.Instance.Value = "Frog";
        SoundVariable.Instance.Value = false;
        VibroVariable.Instance.Value = false;
        profile.Restart();
        // A rate other than 60 is planted so that the final assertion proves the second load sets
        // it again, although the saved choices stay.
        Time.TargetFrameRate = 30;

        LoadSceneWithFirstSetup();

        Assert.Equal("Frog", CurrentSkinVariable.Instance.Value);
        Assert.False(SoundVariable.Instance.Value);
        Assert.False(VibroVariable.Instance.Value);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    private void LoadSceneWithFirstSetup()
    {
        TestScenes.Register<MainMenuInstaller>("Menu", (_, _) => new GameObject("FirstSetup").AddComponent<FirstSetup>());
        host.LoadScene("Menu");
    }
}
