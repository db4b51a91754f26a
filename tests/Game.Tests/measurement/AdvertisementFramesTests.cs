using Frostclimb.Engine;

/// <summary>An advertisement over the game is a window: its frames are not frames of play.</summary>
public sealed class AdvertisementFramesTests : IDisposable
{
    private readonly bool followedFrameClock = LocalAdNetwork.FollowsFrameClock;
    private readonly RunScene run;

    public AdvertisementFramesTests()
    {
        // The network loads and answers on the frames' clock, so the test steps through it.
        LocalAdNetwork.FollowsFrameClock = true;
        run = new RunScene(beforeScene: () =>
        {
            PolicyVariable.Instance.Value = true;
            MyGroupVariable.Instance.Value = 1;
        });
    }

    public void Dispose()
    {
        run.Dispose();
        LocalAdNetwork.FollowsFrameClock = followedFrameClock;
    }

    [Fact]
    public void FramesFromAnInterstitialsShowToTheOneInWhichItClosesAreAWindowsAndTheRestArePlay()
    {
        var frames = new GameSceneFrames(run.Host.Host, 1.0 / 60.0);
        var ads = Toolbox.GetManager<AdController>()!;
        // Past the scene's first second, and until the network has an interstitial ready.
        run.Host.Step(60);
        Assert.True(run.Host.StepUntil(() => ads.ShowAd(ShowAdVideoReason.AFTER_RUN), 1200), "no interstitial was ever shown");
        var stats = run.Host.Host.Stats;
        // Asked for between frames: the next one is the first it covers.
        int shown = stats.Count;
        Assert.True(ads.AdCoversGame);

        // Closing is allowed after the network's delay; the back key asks for it.
        run.Host.Step(180);
        run.Press(Key.Escape);
        Assert.True(run.Host.StepUntil(() => !ads.AdCoversGame, 60), "the interstitial never closed");
        int closed = stats.Count - 1;
        run.Host.Step(30);

        Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(shown - 1));
        Assert.True(closed - shown > 120, $"the interstitial closed after {closed - shown} frames, before closing was allowed");
        Assert.All(Enumerable.Range(shown, closed - shown + 1), i => Assert.Equal(GameSceneFrames.Allowance.WindowOpening, frames.AllowanceOf(i)));
        Assert.All(Enumerable.Range(closed + 1, 20), i => Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(i)));
    }
}
