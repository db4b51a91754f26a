using Frostclimb.Engine;

/// <summary>A start straight in the game scene, as a chosen scene or a replay starts, runs at the pace the skipped setup would have set.</summary>
public class PastSetupTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAStartPastTheSetupCapsTheFrameRateWhereTheGameSceneDoesNot(bool pastSetup)
    {
        var host = profile.StartHost(recordFrames: false);
        GameContent.Register();
        if (pastSetup) PastSetup.Start(host.Host, GameScene.Name, [.. GameContent.StartupHooks]);
        else host.Start(GameScene.Name, [.. GameContent.StartupHooks]);
        host.Step(3);

        Assert.Equal(GameScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(pastSetup ? FirstSetup.FrameRate : 0, Time.TargetFrameRate);
        Assert.Empty(profile.Errors);
    }
}
