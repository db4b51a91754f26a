/// <summary>The bottom banner of the main menu, on the way in from the splash as a launch goes.</summary>
public class MenuBannerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public MenuBannerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void TheMenuAsksForTheBannerFromTheSecondLaunchOn(int earlierLaunches, bool banner)
    {
        // Stores the launches before this one; startup adds its own, so 0 becomes 1 without a
        // banner and 1 becomes 2 with one.
        SaveSystem.Set(SaveKeys.AnalyticGeneralCount, earlierLaunches);
        TestPush.KeepTagsInMemory();
        // No splash time, so the menu is reached within the 120 frames allowed below.
        GameContent.Register(splashSeconds: 0);
        host.Start(GameContent.FirstScene, GameContent.StartupHooks.ToArray());

        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu, 120), "the menu never opened");
        host.Step(10);

        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
        Assert.Equal(earlierLaunches + 1, SaveSystem.Get<int>(SaveKeys.AnalyticGeneralCount));
        // The banner is recognised by this log line alone, so the text has to match what the ad
        // code writes, letter for letter.
        Assert.Equal(banner, profile.Lines.Any(l => l.Message.Contains("[AdController] Show baner")));
    }
}
