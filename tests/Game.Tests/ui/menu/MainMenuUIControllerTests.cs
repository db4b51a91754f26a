/// <summary>
/// Checks how the main menu hands over to the game scene, by a click on Play and by keys alone. The
/// click test measures the fade and the time until the scene changes; the key test makes sure that
/// one press does one thing and that the game loads once.
/// </summary>
public class MainMenuUIControllerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public MainMenuUIControllerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayFadesTheMenuOutThenLoadsTheGame(bool reducedMotion)
    {
        PlayerSettings.ReducedMotion = reducedMotion;
        MenuStage.Start(host);
        var menu = MenuStage.Find<MainMenuUIController>();
        float pressed = Time.Elapsed;

        menu.playBtn.Click();
        // Few enough frames to stop in the middle of the fade, where the alpha is neither 1 nor 0.
        host.Step(6);
        // With reduced motion the menu stays as it is for the same time.
        if (reducedMotion) Assert.Equal(1f, menu.group.Alpha);
        else Assert.InRange(menu.group.Alpha, 0.01f, 0.99f);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);

        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == SceneNames.Game, 60));
        // Three frames of slack, 0.05 seconds, because the scene can only change on a frame
        // boundary.
        Assert.InRange(Time.Elapsed - pressed, MainMenuUIController.FadeDuration, MainMenuUIController.FadeDuration + 3f / 60f);
    }

    [Fact]
    public void EnterAnswersTheWindowInFrontThenStartsTheRunOnce()
    {
        DeviceInfo.Language = "en";
        MenuStage.Start(host);
        int loads = 0;
        SceneManager.SceneLoaded += scene => loads += scene.Name == SceneNames.Game ? 1 : 0;

        host.TapKey(Key.Enter);
        host.Step(30);
        // The first Enter accepts the policy and must not also press Play, so the menu is still
        // open 30 frames later.
        Assert.True(PolicyVariable.Instance.Value);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);

        host.TapKey(Key.Enter);
        // Arrives while Enter's start is already under way, so a second start would show as two
        // loads.
        host.TapKey(Key.Space);
        host.Step(30);

        Assert.Equal(SceneNames.Game, SceneManager.ActiveScene.Name);
        Assert.Equal(1, loads);
    }
}
