/// <summary>
/// Checks who hears the result of a rewarded advertisement, how often, and what the preloader
/// window does meanwhile. The constructor starts a controller with a recording preloader, steps
/// past the hold after start and marks a rewarded ad as loaded. Tests ask for the ad with First or
/// Second, play the SDK's callbacks through world.Deliver, and compare the texts gathered in
/// results.
/// </summary>
public class AdControllerRewardTests : IDisposable
{
    private const int Rewarded = AppodealAdKind.REWARDED_VIDEO;

    private readonly AdsWorld world = new();
    private readonly RecordingPreloader preloader = new();
    private readonly List<string> results = new();
    private readonly AdController controller;

    public AdControllerRewardTests()
    {
        controller = world.StartServedByAppodeal(c => c.preloaderWindow = preloader);
        world.StepFor(1.5);
        world.Appodeal.LoadedKinds.Add(Rewarded);
    }

    public void Dispose() => world.Dispose();

    private IAppodealRewardedVideoListener Video => world.Appodeal.RewardedListener!;

    /// <summary>
    /// A named method, because delegates made from the same method and target compare equal.
    /// Passing First twice is therefore the same callback twice; two separate lambdas would count
    /// as two callers.
    /// </summary>
    private void First(bool earned) => results.Add($"first {earned}");

    private void Second(bool earned) => results.Add($"second {earned}");

    /// <summary>
    /// Both requests are accepted, yet the callback is kept once and answered once.
    /// </summary>
    [Fact]
    public void SameCallbackAskingTwiceHearsTheResultOnce()
    {
        Assert.True(controller.ShowRewardAd(First));
        Assert.True(controller.ShowRewardAd(First));

        world.Deliver(() =>
        {
            Video.onRewardedVideoShown();
            Video.onRewardedVideoFinished(1, "coins");
            Video.onRewardedVideoClosed(true);
        });

        Assert.Equal(new[] { "first True" }, results);
    }

    /// <summary>
    /// The result turns on whether the finish came before the close: a close alone answers False.
    /// Callers are answered in the order they asked.
    /// </summary>
    [Theory]
    [InlineData(true, "True")]
    [InlineData(false, "False")]
    public void EachWaitingCallerHearsOneResult(bool watchedToTheEnd, string result)
    {
        controller.ShowRewardAd(First);
        controller.ShowRewardAd(Second);

        world.Deliver(() =>
        {
            Video.onRewardedVideoShown();
            if (watchedToTheEnd) Video.onRewardedVideoFinished(1, "coins");
            Video.onRewardedVideoClosed(watchedToTheEnd);
        });

        Assert.Equal(new[] { $"first {result}", $"second {result}" }, results);
        Assert.Equal(1, world.Count($"[AdController] Reward Result: {result}"));
    }

    [Fact]
    public void FailingCallbackIsLoggedAndTheOthersStillHear()
    {
        // The throwing callback is registered first, so First is heard only if the exception is
        // caught for each callback separately.
        controller.ShowRewardAd(_ => throw new InvalidOperationException("screen gone"));
        controller.ShowRewardAd(First);

        world.Deliver(() => Video.onRewardedVideoClosed(false));

        Assert.Contains(world.Errors, e => e.StartsWith("Reward Action<bool> error: System.InvalidOperationException: screen gone"));
        Assert.Equal(new[] { "first False" }, results);
    }

    /// <summary>
    /// Here false does not mean the callback was dropped: it stays registered and the next close
    /// answers it. A refusal for showing too soon, by contrast, forgets the caller.
    /// </summary>
    [Fact]
    public void NothingReadyLeavesTheCallerWaitingForTheNextRewardedAd()
    {
        world.Appodeal.LoadedKinds.Clear();

        Assert.False(controller.ShowRewardAd(First));
        world.StepFor(1);
        Assert.Empty(results);

        world.Deliver(() => Video.onRewardedVideoClosed(false));
        Assert.Equal(new[] { "first False" }, results);
    }

    /// <summary>
    /// A preloader that cannot open is logged but does not stop the ad, and it is still told to
    /// hide once the ad starts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PreloaderOpensBeforeTheAdAndHidesWhenItStarts(bool failsToOpen)
    {
        preloader.FailsToOpen = failsToOpen;

        Assert.True(controller.ShowRewardAd(First));
        Assert.Equal(failsToOpen ? 0 : 1, preloader.Opened);
        Assert.Equal(failsToOpen, world.Errors.Contains("[AdController] Error open modal preloader"));
        Assert.Equal(0, preloader.Hidden);

        world.Deliver(() => Video.onRewardedVideoShown());
        Assert.Equal(1, preloader.Hidden);
    }

    [Fact]
    public void RefusedWhileTooSoonAfterTheLastAdKeepsNoCallback()
    {
        // An interstitial's start also begins the gap that holds back rewarded ads.
        world.Deliver(() => world.Appodeal.InterstitialListener!.onInterstitialShown());

        Assert.False(controller.ShowRewardAd(First));
        world.Deliver(() => Video.onRewardedVideoClosed(false));

        Assert.Empty(results);
        Assert.Equal(0, preloader.Opened);
    }
}
