/// <summary>
/// Starts the main menu on a prepared profile and checks what the player meets first. One test
/// closes each window in turn and records the order they come in; the other checks the coin
/// counters and the carousel's starting position. Saved values and language are set before the menu
/// starts, and both tests end by requiring an empty error list.
/// </summary>
public class MainMenuSceneTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public MainMenuSceneTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void PromptsAndNoticesComeOneAfterAnother()
    {
        DeviceInfo.Language = "en";
        SaveSystem.Set(SaveKeys.AnalyticGeneralRunCount, 100);
        AchievementHandler.SetValue(AchievementType.ReachLevel, 10);
        var shown = new List<string>();

        MenuStage.Start(host, 30, () => StaticInstaller.CreateManager<AnalyticManager>());
        var windows = Toolbox.GetManager<WindowManager>()!;
        // The limit of five ends the loop if a window keeps coming back, so the comparison below
        // fails instead of the test hanging.
        while (windows.currentWindow is { } window && shown.Count < 5)
        {
            shown.Add(window.GameObject.Name);
            window.Hide();
            // Gives the next window in the queue time to open before the loop looks again.
            host.Step(3);
        }

        Assert.Equal(["[Window] Policy", "[Window] YesNo", "[Window] NoticeUnlockSkin"], shown);
        Assert.Empty(profile.Errors);
    }

    [Fact]
    public void MenuShowsThePurseAndOpensOnTheWornSkin()
    {
        DeviceInfo.Language = "de";
        SoftCoinsVariable.Instance.Value = 120;
        GoldCoinsVariable.Instance.Value = 7;
        SkinsAsset.BuySkin("Frog");
        CurrentSkinVariable.Instance.Value = "Frog";
        SaveSystem.Set(SaveKeys.FirstSetup, true);

        MenuStage.Start(host, frames: 40);

        Assert.Equal("120", MenuStage.Find<SoftCoinsUIHandler>().valueText!.Text);
        Assert.Equal("7", MenuStage.Find<GoldCoinsUIHandler>().valueText.Text);
        var loader = MenuStage.Find<SkinsLoaderMainMenu>();
        Assert.Equal(loader.GetCurrentSkinIndex(), loader.scrollBar!.positionController!.CurrentIndex);
        // Equal indexes alone would also pass if both pointed at the wrong skin, so the index is
        // resolved to its id.
        Assert.Equal("Frog", loader.skinsAsset!.skins[loader.GetCurrentSkinIndex()].Id);
        Assert.Empty(profile.Errors);
    }
}
