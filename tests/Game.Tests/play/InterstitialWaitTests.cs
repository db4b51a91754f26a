using Frostclimb.Engine;

public class InterstitialWaitTests : IDisposable
{
    private const double FrameTime = 1.0 / 64.0;

    private readonly RunScene scene;
    private LocalAdNetwork? network;

    public InterstitialWaitTests() => scene = new RunScene(FrameTime, WithReadyNetwork);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, false, "[LevelLogic] RestartLevel Wait Ads", SceneNames.Game)]
    [InlineData(3, false, "[LevelLogic] RestartLevel Wait Ads", SceneNames.Game)]
    [InlineData(1, true, "[LevelLogic] WaitCloseAds", SceneNames.MainMenu)]
    [InlineData(3, true, "[LevelLogic] WaitCloseAds", SceneNames.MainMenu)]
    public void WithAnInterstitialShownTheRunEndsWhenItCloses(int group, bool exit, string waitLine, string next)
    {
        // Either network may serve the player; Appodeal only once the privacy terms are accepted.
        MyGroupVariable.Instance.Value = group;
        PolicyVariable.Instance.Value = true;
        Assert.True(scene.Host.StepUntil(() => Time.Elapsed > Toolbox.GetManager<AdController>()!.adSettings!.TrasholdInterstitial + 0.1f, 1000));
        Assert.True(network!.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        scene.Host.Step();
        scene.Put(4, 0, CellTemplates.Empty);
        scene.Move(Key.Right);
        scene.Host.Step();
        scene.Level.StartTimeLevel = Time.Elapsed - 40f;
        var before = Toolbox.Instance;

        if (exit) scene.Level.OnExitGame();
        else scene.Level.OnRestartLevel();
        scene.Host.Step(30);

        Assert.Contains(waitLine, scene.Log);
        Assert.Same(before, Toolbox.Instance);

        // Escape closes the card; the close comes back through the network's thread.
        scene.Press(Key.Escape);
        Assert.True(network.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Assert.True(scene.Host.StepUntil(() => Toolbox.Instance != before, 60), "the run did not end after the interstitial closed");
        Assert.Equal(next, SceneManager.ActiveScene.Name);
    }

    // A network that always has an advertisement a moment after it is asked, and lets it close at once.
    private void WithReadyNetwork()
    {
        network = new LocalAdNetwork(new LocalAdNetworkSettings { LoadDelaySeconds = 0, FillRate = 1, FailureRate = 0, InterstitialCloseDelaySeconds = 0, Seed = 1 });
        AdSdk.AdMob = network.AdMob;
        AdSdk.Appodeal = network.Appodeal;
    }
}
