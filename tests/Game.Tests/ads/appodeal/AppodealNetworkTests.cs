/*
 * Checks how AppodealNetwork turns its settings, the player's consent and SDK callbacks into SDK
 * calls, change events, errors and log lines. The constructor wires a new network to the fake SDK
 * of an AdsWorld and collects what it emits as short strings. Tests run Init with a chosen
 * consent, issue requests or raise callbacks, and compare the recorded strings. The fake holds the
 * network's listeners once the SDK start has run, so tests that raise callbacks give consent
 * first.
 */
using System.Text.Json.Nodes;

public class AppodealNetworkTests : IDisposable
{
    private const int Interstitial = AppodealAdKind.INTERSTITIAL;
    private const int Banner = AppodealAdKind.BANNER_BOTTOM;
    private const int Rewarded = AppodealAdKind.REWARDED_VIDEO;

    /// <summary>
    /// Compared as a whole list, so a missing, extra or reordered call fails. The callbacks are set
    /// and the two networks disabled before Initialize; app-key is the ANDROID entry that Init
    /// below supplies.
    /// </summary>
    private static readonly string[] StartCalls =
    [
        "SetLogLevel None", "SetAutoCache 139 False", "SetRewardedVideoCallbacks", "SetInterstitialCallbacks",
        "SetBannerCallbacks", "DisableNetwork yandex", "DisableNetwork facebook", "Initialize app-key 139 True",
    ];

    private readonly AdsWorld world = new();
    private readonly FakeAppodealSdk sdk;
    private readonly AppodealNetwork network;
    private readonly List<string> changes = new();
    private readonly List<string> errors = new();

    public AppodealNetworkTests()
    {
        sdk = world.Appodeal;
        network = new AppodealNetwork(sdk);
        network.OnError += (message, id) => errors.Add($"{message} {id}");
        // A change becomes one line, for example "SHOW BANNER Appodeal []", with brackets around
        // the ad id so that its absence can be seen.
        foreach (var kind in new[] { AdChangeType.SHOW, AdChangeType.CLICK, AdChangeType.CLOSE, AdChangeType.ERROR, AdChangeType.REWARD })
            network.dispatcher.addChangeListener(kind, c => changes.Add($"{c.type!.value} {c.adType} {c.adNetwork} [{c.adId}]"));
    }

    public void Dispose()
    {
        network.Dispose();
        world.Dispose();
    }

    private void Init(bool consent)
    {
        // Consent lives in a shared variable and is set before Init, so the network meets it
        // already decided; after false, a test can still raise it.
        PolicyVariable.Instance.Value = consent;
        network.Init(JsonNode.Parse("""{ "appKey": { "IOS": "ios-key", "ANDROID": "app-key" } }"""));
    }

    [Fact]
    public void ConsentGivenEarlierStartsTheSdkDuringInit()
    {
        Init(consent: true);

        Assert.Equal(StartCalls, sdk.Calls);
        Assert.Contains("Appodeal.Init", world.Plain);
    }

    [Fact]
    public void ConsentGivenLaterStartsTheSdkThenAndOnlyOnce()
    {
        Init(consent: false);
        Assert.Empty(sdk.Calls);

        // The first true starts the SDK; a second rise after a withdrawal must not, or the list
        // would hold sixteen calls instead of eight.
        PolicyVariable.Instance.Value = true;
        PolicyVariable.Instance.Value = false;
        PolicyVariable.Instance.Value = true;

        Assert.Equal(StartCalls, sdk.Calls);
    }

    [Fact]
    public void WithoutConsentEveryRequestAndShowIsRefused()
    {
        Init(consent: false);
        // All three kinds count as loaded, so a refusal can't be put down to a missing ad.
        sdk.LoadedKinds.UnionWith([Interstitial, Rewarded, Banner]);

        network.RequestInterstitial(null);
        network.RequestRewardedVideo(null);
        network.RequestAndShowBanner(null);
        network.ShowBanner(null);

        Assert.False(network.ShowInterstitial(null));
        Assert.False(network.ShowRewardedVideo());
        Assert.Empty(sdk.Calls);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void RequestsCacheOnlyWhatIsNeitherLoadedNorPrecached(bool loaded, bool precached, bool caches)
    {
        Init(consent: true);
        sdk.Calls.Clear();
        if (loaded) sdk.LoadedKinds.UnionWith([Interstitial, Rewarded]);
        if (precached) sdk.PrecachedKinds.UnionWith([Interstitial, Rewarded]);

        network.RequestInterstitial(null);
        network.RequestRewardedVideo(null);

        // The row with both flags false expects one Cache per kind, in request order. Either flag
        // alone is enough to suppress both calls.
        Assert.Equal(caches ? new[] { $"Cache {Interstitial}", $"Cache {Rewarded}" } : [], sdk.Calls);
    }

    [Fact]
    public void PendingBannerIsShownWhenItLoads()
    {
        Init(consent: true);
        sdk.Calls.Clear();

        network.RequestAndShowBanner(null);
        network.RequestAndShowBanner(null);
        Assert.Equal(new[] { $"Cache {Banner}", $"Cache {Banner}" }, sdk.Calls);
        Assert.Equal(2, world.Count("Appodeal.Baner.Request.Cache"));

        // The fake doesn't change its load state or raise callbacks by itself, so the test marks
        // the banner loaded, then reports it loaded and shown.
        sdk.LoadedKinds.Add(Banner);
        sdk.BannerListener!.onBannerLoaded(50, false);
        sdk.BannerListener.onBannerShown();

        Assert.Equal($"Show {Banner}", sdk.Calls[^1]);
        Assert.Contains("Appodeal.BANNER.Loaded.IsPrecached.False", world.Plain);
        Assert.Equal(new[] { "SHOW BANNER Appodeal []" }, changes);
        Assert.True(network.isShowBanner);
        // With the banner up, another ask must not append a Cache; Show stays the last call.
        network.RequestAndShowBanner(null);
        Assert.Equal($"Show {Banner}", sdk.Calls[^1]);
    }

    [Fact]
    public void BannerFailureDropsThePendingShowAndTheNextAskStartsOver()
    {
        Init(consent: true);
        network.RequestAndShowBanner(null);

        // The failure cancels the show still pending, so the late load report that follows leaves
        // the call list empty.
        sdk.BannerListener!.onBannerFailedToLoad();
        sdk.Calls.Clear();
        sdk.LoadedKinds.Add(Banner);
        sdk.BannerListener.onBannerLoaded(50, false);

        Assert.Empty(sdk.Calls);
        Assert.Equal(new[] { "BanerFailedToLoad Appodeal" }, errors);
        // No longer loaded, the banner has to be cached again, and the ask sets the pending flag
        // anew.
        sdk.LoadedKinds.Clear();
        network.RequestAndShowBanner(null);
        Assert.Equal(new[] { $"Cache {Banner}" }, sdk.Calls);
        Assert.True(network.setShowBaner);
    }

    [Fact]
    public void EveryCallbackChangeCarriesAnEmptyAdIdAndItsLogLine()
    {
        Init(consent: true);
        var rewarded = sdk.RewardedListener!;
        var interstitial = sdk.InterstitialListener!;

        // A finished video is reported as REWARD. A failed load has two results: an ERROR change
        // and a message through OnError.
        rewarded.onRewardedVideoShown();
        rewarded.onRewardedVideoFinished(1, "coins");
        rewarded.onRewardedVideoClosed(true);
        rewarded.onRewardedVideoFailedToLoad();
        interstitial.onInterstitialShown();
        interstitial.onInterstitialClicked();
        interstitial.onInterstitialClosed();
        interstitial.onInterstitialFailedToLoad();
        sdk.BannerListener!.onBannerClicked();

        Assert.Equal(new[]
        {
            "SHOW REWARDED Appodeal []", "REWARD REWARDED Appodeal []", "CLOSE REWARDED Appodeal []", "ERROR REWARDED Appodeal []",
            "SHOW INTERSTITIAL Appodeal []", "CLICK INTERSTITIAL Appodeal []", "CLOSE INTERSTITIAL Appodeal []",
            "ERROR INTERSTITIAL Appodeal []", "CLICK BANNER Appodeal []",
        }, changes);
        Assert.Equal(new[] { "RewardBasedVideoFailedToLoad Appodeal", "InterstitialFailedToLoad Appodeal" }, errors);
        foreach (var line in new[] { "Appodeal.REWARDED.SHOW", "Appodeal.REWARDED.REWARD", "Appodeal.REWARDED.FailedToLoad", "Appodeal.INTERSTITIAL.ERROR", "Appodeal.BANNER.CLICK" })
            Assert.Contains(line, world.Plain);
    }

    [Fact]
    public void MalformedSectionIsLoggedAndConsentStillStartsTheSdk()
    {
        PolicyVariable.Instance.Value = true;

        // Here appKey is a string instead of an object keyed by platform. Init must log the parse
        // error rather than throw, and still reach Initialize.
        network.Init(JsonNode.Parse("""{ "appKey": "not by platform" }"""));

        Assert.Contains(world.Plain, l => l.StartsWith("Appodeal JSON parse error "));
        Assert.Contains("Initialize  139 True", sdk.Calls);
    }
}
