/*
 * Checks from which run length replaying or leaving after a death asks for an interstitial, and
 * that the scene change follows either way. Each test lets DieAfter kill the piece and backdate
 * the run's start, calls the level's restart or exit, steps a frame and reads the outcome from the
 * log and the active scene.
 */
using Frostclimb.Engine;

public class RunEndTests : IDisposable
{
    // A frame time that is a power of two keeps the game clock exact, so run lengths compare exactly.
    private const double FrameTime = 1.0 / 64.0;
    private const float LastRun = 2f;

    private readonly RunScene scene = new(FrameTime);

    public void Dispose() => scene.Dispose();

    private AdController Ads => Toolbox.GetManager<AdController>()!;

    // Ends the run by a fall after a run of the given length.
    private void DieAfter(float runSeconds)
    {
        scene.Put(4, 0, CellTemplates.Empty);
        scene.Move(Key.Right);
        scene.Host.Step();
        Assert.True(scene.Health.IsDeath.Value);
        // Set after the death, so the frames spent on the move and the fall do not count and the
        // run is exactly runSeconds long at the next call.
        scene.Level.StartTimeLevel = Time.Elapsed - runSeconds;
    }

    /// <summary>
    /// 2.015625 is 2 + 1/64, one frame past the threshold; a run of exactly 2 must not ask.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.015625f, true)]
    public void ReplayAsksForAnInterstitialOnlyAfterARunLongerThanTheThreshold(float runSeconds, bool asked)
    {
        Ads.adSettings = new AdSettings { TrasholdLastRun = LastRun };
        DieAfter(runSeconds);
        var before = Toolbox.Instance;

        scene.Level.OnRestartLevel();
        scene.Host.Step();

        Assert.Equal(asked, scene.Log.Contains("[LevelLogic] RestartLevel ShowAds"));
        // The request ends in False here, and the reload below must still happen.
        if (asked) Assert.Contains("[LevelLogic] RestartLevel ShowAds Result False", scene.Log);
        Assert.Contains("[LevelLogic] RestartLevel ReloadLevel", scene.Log);
        Assert.Equal(SceneNames.Game, SceneManager.ActiveScene.Name);
        Assert.NotSame(before, Toolbox.Instance);
        // scene.Level looks up the current toolbox, so this reads the reloaded scene's data.
        Assert.False(scene.Level.IsStarted.Value);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(6.015625f, true)]
    public void LeavingAsksForAnInterstitialOnlyAfterMoreThanSixSeconds(float runSeconds, bool asked)
    {
        DieAfter(runSeconds);

        scene.Level.OnExitGame();
        scene.Host.Step();

        Assert.Equal(asked, scene.Log.Contains("[LevelLogic] ShowAds"));
        Assert.Contains("[LevelLogic] ExitLevel End - Load MainMenu", scene.Log);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
    }
}
