/*
 * Checks AdMobNetwork, the adapter between the game's ad events and the AdMob SDK, against a fake
 * SDK whose ads are raised by hand. The constructor initialises the adapter with Params and then
 * records its changes and errors as text. Each test requests or shows an ad, raises SDK events on
 * the fake, and compares the recorded changes, calls and log lines. No frame is stepped, because
 * the adapter's own dispatcher delivers at once.
 */
using System.Text.Json.Nodes;

public class AdMobNetworkTests : IDisposable
{
    /// <summary>
    /// BANNER holds two placements because their order matters: the first, Bottom, is the default.
    /// Different ids for the two systems show which one is taken.
    /// </summary>
    private const string Params = """
        {
          "appId": { "IOS": "ios-app", "ANDROID": "android-app" },
          "placements": {
            "BANNER": { "Bottom": { "ANDROID": "banner-1" }, "Shop": { "ANDROID": "banner-2" } },
            "INTERSTITIAL": { "Between runs": { "ANDROID": "inter-1" } },
            "REWARDED": { "Revive": { "ANDROID": "reward-1" } }
          }
        }
        """;

    private readonly AdsWorld world = new();
    private readonly AdMobNetwork network;
    private readonly List<string> changes = new();
    private readonly List<string> errors = new();

    public AdMobNetworkTests()
    {
        network = new AdMobNetwork(world.AdMob);
        network.Init(JsonNode.Parse(Params));
        network.OnError += (message, id) => errors.Add($"{message} {id}");
        foreach (var kind in new[] { AdChangeType.SHOW, AdChangeType.CLICK, AdChangeType.CLOSE, AdChangeType.ERROR, AdChangeType.REWARD })
            network.dispatcher.addChangeListener(kind, c => changes.Add($"{c.type!.value} {c.adType} {c.adId}"));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The calls are compared in order: pausing in the background is set before the SDK is
    /// initialised.
    /// </summary>
    [Fact]
    public void StartsTheSdkWithTheAndroidApplicationId()
    {
        Assert.Equal(new[] { "PauseInBackground True", "Initialize android-app" }, world.AdMob.Calls);
    }

    /// <summary>
    /// A title picks its own placement; an unknown title or null falls back to the first one
    /// listed, banner-1.
    /// </summary>
    [Theory]
    [InlineData("Shop", "banner-2")]
    [InlineData("Bottom", "banner-1")]
    [InlineData("Unknown", "banner-1")]
    [InlineData(null, "banner-1")]
    public void BannerPlacementByTitleWithTheFirstAsDefault(string? title, string id)
    {
        Assert.Equal(id, network.GetAdId(AdType.BANNER, title));
    }

    [Fact]
    public void OneInterstitialPerAdUnitUntilItCloses()
    {
        network.RequestInterstitial(null);
        // Ignored, since the ad unit already has an interstitial that has not closed. Closing
        // destroys that one and frees the unit.
        network.RequestInterstitial(null);

        Assert.Single(world.AdMob.Interstitials);
        Assert.Equal(1, world.Count("RequestInterstitial inter-1"));

        world.AdMob.Interstitials[0].RaiseClosed();
        network.RequestInterstitial(null);

        Assert.Equal(2, world.AdMob.Interstitials.Count);
        Assert.True(world.AdMob.Interstitials[0].Destroyed);
    }

    /// <summary>
    /// The three cases are never requested, requested but still loading, and loaded. Only the last
    /// reaches the SDK's Show and returns true.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ShowInterstitial : ad not requested  inter-1")]
    [InlineData(true, false, "ShowInterstitial : ad not loaded  inter-1")]
    [InlineData(true, true, "ShowInterstitial : Show")]
    public void ShowInterstitialShowsOnlyWhatHasLoaded(bool requested, bool loaded, string line)
    {
        if (requested) network.RequestInterstitial(null);
        if (loaded) world.AdMob.Interstitials[0].RaiseLoaded();

        bool shown = network.ShowInterstitial(null);

        Assert.Equal(loaded, shown);
        Assert.Contains(line, world.Plain);
        Assert.Equal(loaded ? 1 : 0, world.AdMob.Interstitials.Sum(i => i.Shows));
    }

    /// <summary>
    /// A failure goes out twice, as an ERROR change with the ad unit's id and through OnError with
    /// the network's name. It must also free the unit, or no interstitial could be requested again.
    /// </summary>
    [Fact]
    public void FailedInterstitialFreesItsUnitAndReportsTheError()
    {
        network.RequestInterstitial(null);
        world.AdMob.Interstitials[0].RaiseFailed("no fill");

        Assert.Equal(new[] { "ERROR INTERSTITIAL inter-1" }, changes);
        Assert.Equal(new[] { "InterstitialFailedToLoad AdMob" }, errors);
        Assert.Contains("[Admob] AdmobNetwork.OnInterstitialFailedToLoadno fill", world.Plain);
        network.RequestInterstitial(null);
        Assert.Equal(2, world.AdMob.Interstitials.Count);
    }

    [Fact]
    public void CloseOfAnInterstitialLeftForTheAdvertiserDoesNotFreeItsSuccessor()
    {
        network.RequestInterstitial(null);
        var first = world.AdMob.Interstitials[0];
        first.RaiseLoaded();
        network.ShowInterstitial(null);
        first.RaiseOpening();
        // Leaving for the advertiser counts as the click and already frees the ad unit, so the
        // next request creates a second interstitial under the same id.
        first.RaiseLeaving();
        network.RequestInterstitial(null);
        world.AdMob.Interstitials[1].RaiseLoaded();

        // The first ad's close arrives late. It is still reported, but must not remove the second
        // ad, which holds the unit by now; otherwise the show below would return false.
        first.RaiseClosed();

        Assert.True(network.ShowInterstitial(null));
        Assert.Equal(new[] { "SHOW INTERSTITIAL inter-1", "CLICK INTERSTITIAL inter-1", "CLOSE INTERSTITIAL inter-1" }, changes);
    }

    /// <summary>
    /// The order matters to AdController, which answers its waiting callers at the close: a reward
    /// sent after it would come too late.
    /// </summary>
    [Fact]
    public void RewardedVideoThatPaysAndClosesSendsRewardThenClose()
    {
        network.RequestRewardedVideo(null);
        var video = world.AdMob.Video;
        video.RaiseLoaded();

        Assert.True(network.ShowRewardedVideo());
        video.RaiseShown();
        video.RaiseRewarded();
        video.RaiseClosed();

        Assert.Equal(new[] { "SHOW REWARDED reward-1", "REWARD REWARDED reward-1", "CLOSE REWARDED reward-1" }, changes);
        Assert.Contains("[Admob] AdmobNetworkHandleRewardBasedVideoRewarded 1 coins", world.Plain);
    }

    [Fact]
    public void RewardedVideoNotLoadedIsNotShown()
    {
        network.RequestRewardedVideo(null);
        world.AdMob.Video.RaiseFailed("timeout");

        Assert.False(network.ShowRewardedVideo());
        Assert.Equal(new[] { "ERROR REWARDED reward-1" }, changes);
        Assert.Equal(new[] { "RewardBasedVideoFailedToLoad AdMob" }, errors);
    }

    /// <summary>
    /// A load while the banner is visible counts as a new show, so every reload sends SHOW again.
    /// </summary>
    [Fact]
    public void BannerReloadWhileShownSendsAnotherShow()
    {
        network.RequestAndShowBanner(null);
        var banner = Assert.Single(world.AdMob.Banners);
        Assert.Contains("CreateBanner banner-1 320x50 Bottom", world.AdMob.Calls);

        banner.RaiseLoaded();
        banner.RaiseLoaded();

        Assert.Equal(new[] { "SHOW BANNER banner-1", "SHOW BANNER banner-1" }, changes);
    }

    /// <summary>
    /// Hiding keeps the banner object, so asking again just reveals it. SHOW comes from a load, not
    /// from the request, which is why there is still one.
    /// </summary>
    [Fact]
    public void BannerAskedForAgainIsShownWithoutANewBannerOrASecondFirstShow()
    {
        network.RequestAndShowBanner(null);
        var banner = world.AdMob.Banners[0];
        banner.RaiseLoaded();
        network.HideBanner(null);
        Assert.True(banner.IsHidden);

        network.RequestAndShowBanner(null);

        Assert.Single(world.AdMob.Banners);
        Assert.False(banner.IsHidden);
        Assert.Equal(new[] { "SHOW BANNER banner-1" }, changes);
    }

    /// <summary>
    /// A load while hidden neither reveals the banner nor counts as a show. An opening is passed on
    /// as a click even then.
    /// </summary>
    [Fact]
    public void HiddenBannerThatLoadsStaysHiddenAndSendsNothing()
    {
        network.RequestAndShowBanner(null);
        var banner = world.AdMob.Banners[0];
        network.HideBanner(null);

        banner.RaiseLoaded();
        banner.RaiseOpening();

        Assert.True(banner.IsHidden);
        Assert.Equal(new[] { "CLICK BANNER banner-1" }, changes);
    }

    /// <summary>
    /// The cases are no appId, a number where the id should be text, and an array where the
    /// placements should be an object. Init logs the error instead of throwing, and still
    /// initialises the SDK.
    /// </summary>
    [Theory]
    [InlineData("""{ "placements": {} }""")]
    [InlineData("""{ "appId": { "ANDROID": 5 }, "placements": {} }""")]
    [InlineData("""{ "appId": { "ANDROID": "a" }, "placements": { "BANNER": [] } }""")]
    public void MalformedSectionIsLoggedAndTheSdkStillStarts(string section)
    {
        // A fresh fake, because the world's has already recorded the Initialize call made by the
        // constructor.
        var sdk = new FakeAdMobSdk();
        var broken = new AdMobNetwork(sdk);

        broken.Init(JsonNode.Parse(section));
        broken.RequestInterstitial(null);

        Assert.Contains(world.Plain, l => l.StartsWith("[Admob] AdMobNetwork JSON parse error "));
        Assert.Contains(sdk.Calls, c => c.StartsWith("Initialize"));
        // With no placement read there is no ad unit to request, so the request creates nothing.
        Assert.Empty(sdk.Interstitials);
    }
}
