/*
 * Passes the host's requests to the Appodeal SDK and reports the SDK's callbacks as AdChange
 * records. Init only reads the key and subscribes to the consent value; the SDK starts in
 * OnPolicy, at the first acceptance. From then on every request and show checks the consent copy
 * first, so withdrawing consent stops them although the SDK stays started. A banner takes two
 * steps when it is not ready: the request sets setShowBaner and caches, and onBannerLoaded shows
 * it. Dispose ends the subscription.
 */
using System.Text.Json.Nodes;
using Frostclimb.Engine;
using ru.tarnwick.change_dispathcher;

/// <summary>
/// The Appodeal adapter: starts the SDK once the player has accepted the privacy terms, caches
/// each kind by hand, and turns the SDK's callbacks (on the SDK's thread) into changes.
/// </summary>
public class AppodealNetwork : IAdNetwork, IAppodealRewardedVideoListener, IAppodealInterstitialListener, IAppodealBannerListener, IDisposable
{
    private const string Name = "Appodeal";

    private readonly IAppodealSdk sdk;
    private readonly Action<bool> policyListener;
    private readonly AdLogLine logLine = new();
    private bool subscribed;
    // The consent value as last announced; the SDK's thread reads this copy, never the save.
    private volatile bool consent;

    public string platformKey = "";
    public bool isLogSend = true;
    public string appKey = "";
    // Written by the SDK's callbacks and by the game's thread alike.
    public volatile bool setShowBaner;
    /// <summary>
    /// Set when the SDK reports the banner shown and cleared by HideBanner. While it is true,
    /// further banner requests return at once.
    /// </summary>
    public volatile bool isShowBanner;
    public readonly ChangeDispatcher<AdChange> dispatcher = new();
    /// <summary>
    /// Goes from false to true once and is not reset, which limits the SDK's start to one.
    /// </summary>
    public bool isInit;

    public AppodealNetwork() : this(AdSdk.Appodeal)
    {
    }

    public AppodealNetwork(IAppodealSdk sdk)
    {
        this.sdk = sdk;
        policyListener = OnPolicy;
    }

    public Action<string, string> OnError { get; set; } = delegate { };

    public AdNetworkType getType() => AdNetworkType.APPODEAL;

    public void Init(JsonNode? paramsJson)
    {
        platformKey = "ANDROID";
        try
        {
            appKey = AdParamsJson.PlatformText(paramsJson, "appKey", platformKey);
            InternalLog("Appodeal: " + platformKey);
        }
        catch (Exception e)
        {
            // A missing or mistyped key is only logged, and the subscription below is still made.
            InternalLog("Appodeal JSON parse error " + e.Message);
        }
        subscribed = true;
        PolicyVariable.Instance.React.OnChange += policyListener;
    }

    /// <summary>Starts the SDK the first time consent is given.</summary>
    public void OnPolicy(bool acceptedPolicy)
    {
        // Stored before the early return, so that each change of consent counts. With true, false,
        // true in turn, the first call starts the SDK, the second blocks requests, and the third
        // allows them again without a second start.
        consent = acceptedPolicy;
        if (!acceptedPolicy || isInit) return;
        // Set before the SDK is called, so a nested announcement of consent during the start
        // cannot begin another.
        isInit = true;
        sdk.SetLogLevel(AppodealLogLevel.None);
        // With automatic caching off, nothing loads until one of the request methods calls Cache.
        sdk.SetAutoCache(AppodealAdKind.ALL_USED, false);
        // The callbacks are registered before Initialize, so no event of the start is missed.
        sdk.SetRewardedVideoCallbacks(this);
        sdk.SetInterstitialCallbacks(this);
        sdk.SetBannerCallbacks(this);
        sdk.DisableNetwork("yandex");
        sdk.DisableNetwork("facebook");
        sdk.Initialize(appKey, AppodealAdKind.ALL_USED, true);
        InternalLog(Name + ".Init");
    }

    public void RequestInterstitial(string? title)
    {
        // Nothing is cached while an interstitial is loaded or precached, so repeated requests
        // cost only the check.
        if (HasConsent && !IsReady(AppodealAdKind.INTERSTITIAL)) sdk.Cache(AppodealAdKind.INTERSTITIAL);
    }

    /// <summary>
    /// Each condition guards the next: without consent the SDK is not even asked. The result is the
    /// SDK's own answer to Show, and the SHOW change comes later from onInterstitialShown.
    /// </summary>
    public bool ShowInterstitial(string? title) =>
        HasConsent && sdk.IsLoaded(AppodealAdKind.INTERSTITIAL) && sdk.Show(AppodealAdKind.INTERSTITIAL);

    public void RequestRewardedVideo(string? title)
    {
        if (HasConsent && !IsReady(AppodealAdKind.REWARDED_VIDEO)) sdk.Cache(AppodealAdKind.REWARDED_VIDEO);
    }

    public bool IsRewardedVideoLoaded() => HasConsent && sdk.IsLoaded(AppodealAdKind.REWARDED_VIDEO);

    public bool ShowRewardedVideo() => IsRewardedVideoLoaded() && sdk.Show(AppodealAdKind.REWARDED_VIDEO);

    public void RequestAndShowBanner(string? title)
    {
        if (!HasConsent || isShowBanner) return;
        if (!IsReady(AppodealAdKind.BANNER_BOTTOM))
        {
            // Must be set before Cache: the callback comes on the SDK's thread and could otherwise
            // find the flag still false and leave the loaded banner unshown.
            setShowBaner = true;
            InternalLog(Name, ".Baner.Request.Cache");
            sdk.Cache(AppodealAdKind.BANNER_BOTTOM);
        }
        else
        {
            InternalLog(Name, ".Baner.Request.Show");
            // isShowBanner is not set here; it waits for onBannerShown, when the SDK confirms the
            // show.
            sdk.Show(AppodealAdKind.BANNER_BOTTOM);
        }
    }

    public void ShowBanner(string? title)
    {
        if (!HasConsent || isShowBanner || !sdk.IsLoaded(AppodealAdKind.BANNER_BOTTOM)) return;
        InternalLog(Name, ".Baner.Show");
        sdk.Show(AppodealAdKind.BANNER_BOTTOM);
    }

    /// <summary>
    /// Clearing both flags matters: without the first, a banner still loading would appear after
    /// being hidden; without the second, the next request would be refused as already showing.
    /// </summary>
    public void HideBanner(string? title)
    {
        sdk.Hide(AppodealAdKind.BANNER_BOTTOM);
        setShowBaner = false;
        isShowBanner = false;
    }

    public void InternalLog(string value)
    {
        if (isLogSend) logLine.Log(value);
    }

    // The network's events come again and again in play: their lines are put together from parts, without a new string.
    private void InternalLog(params ReadOnlySpan<string> parts)
    {
        if (isLogSend) logLine.Log(parts);
    }

    /// <summary>
    /// Fills a pooled record before dispatching it on the calling thread, which for the callbacks
    /// is the SDK's. Listeners must copy what they want to keep, because the record is reused.
    /// </summary>
    public void sendChange(AdType adType, string adId, AdChangeType changeType)
    {
        var change = ChangeDispatcher<AdChange>.GetChange();
        change.adId = adId;
        change.adType = adType;
        change.adNetwork = AdNetworkType.APPODEAL;
        dispatcher.dispatchChange(change, changeType);
    }

    /// <summary>Stops following the consent value.</summary>
    public void Dispose()
    {
        // Makes a call before Init, or a second call, do nothing.
        if (!subscribed) return;
        subscribed = false;
        PolicyVariable.Instance.React.OnChange -= policyListener;
    }

    /// <summary>
    /// Only logged; the host learns of a loaded video by asking IsRewardedVideoLoaded.
    /// </summary>
    public void onRewardedVideoLoaded(bool precache) => InternalLog(Name, ".", AdType.REWARDED.value, ".Loaded");

    public void onRewardedVideoFailedToLoad()
    {
        InternalLog(Name, ".", AdType.REWARDED.value, ".FailedToLoad");
        // The failure goes out twice for different listeners: as a change through the dispatcher,
        // and as a message with the network's name through OnError.
        sendChange(AdType.REWARDED, "", AdChangeType.ERROR);
        OnError("RewardBasedVideoFailedToLoad", AdNetworkType.APPODEAL.value);
    }

    /// <summary>The show was taken on and then failed: it ends as a close, or whoever waits for its result would wait for good.</summary>
    public void onRewardedVideoShowFailed() => EndFailedShow(AdType.REWARDED);

    public void onRewardedVideoShown() => Report(AdType.REWARDED, AdChangeType.SHOW);

    /// <summary>
    /// The amount and name are dropped; the change itself is the whole news of the reward.
    /// </summary>
    public void onRewardedVideoFinished(double amount, string name) => Report(AdType.REWARDED, AdChangeType.REWARD);

    /// <summary>
    /// CLOSE is sent whether or not the video was finished. The reward has its own callback, so a
    /// listener must not take a close for a reward.
    /// </summary>
    public void onRewardedVideoClosed(bool finished) => Report(AdType.REWARDED, AdChangeType.CLOSE);

    public void onRewardedVideoExpired() => InternalLog(Name, ".", AdType.REWARDED.value, ".Expired");

    public void onRewardedVideoClicked()
    {
    }

    public void onInterstitialLoaded(bool isPrecache) => InternalLog(Name, ".", AdType.INTERSTITIAL.value, ".Loaded");

    public void onInterstitialFailedToLoad()
    {
        Report(AdType.INTERSTITIAL, AdChangeType.ERROR);
        OnError("InterstitialFailedToLoad", AdNetworkType.APPODEAL.value);
    }

    /// <summary>As for the rewarded video: the run flow waits for the interstitial's close before it goes on.</summary>
    public void onInterstitialShowFailed() => EndFailedShow(AdType.INTERSTITIAL);

    public void onInterstitialShown() => Report(AdType.INTERSTITIAL, AdChangeType.SHOW);

    public void onInterstitialClosed() => Report(AdType.INTERSTITIAL, AdChangeType.CLOSE);

    public void onInterstitialClicked() => Report(AdType.INTERSTITIAL, AdChangeType.CLICK);

    public void onInterstitialExpired() => InternalLog(Name, ".", AdType.INTERSTITIAL.value, ".Expired");

    public void onBannerLoaded(int height, bool isPrecache)
    {
        InternalLog(Name, ".", AdType.BANNER.value, ".Loaded.IsPrecached.", isPrecache.ToString());
        // A banner that was cached but is no longer wanted, for example after HideBanner, stays
        // unshown.
        if (!setShowBaner) return;
        // Cleared before showing, so that one request leads to one show and a later load does not
        // show a banner by itself. ShowBanner checks consent again, in case it was withdrawn
        // during loading.
        setShowBaner = false;
        ShowBanner(null);
    }

    public void onBannerFailedToLoad()
    {
        InternalLog(Name, ".", AdType.BANNER.value, ".", AdChangeType.ERROR.value);
        sendChange(AdType.BANNER, "", AdChangeType.ERROR);
        // Ends the wait, so a banner that loads later for another reason does not appear unasked.
        setShowBaner = false;
        OnError("BanerFailedToLoad", AdNetworkType.APPODEAL.value);
    }

    public void onBannerShown()
    {
        InternalLog(Name, ".", AdType.BANNER.value, ".", AdChangeType.SHOW.value);
        sendChange(AdType.BANNER, "", AdChangeType.SHOW);
        setShowBaner = false;
        // From here on, requests and shows of the banner are ignored until HideBanner.
        isShowBanner = true;
    }

    public void onBannerClicked()
    {
        InternalLog(Name, ".", AdType.BANNER.value, ".", AdChangeType.CLICK.value);
        sendChange(AdType.BANNER, "", AdChangeType.CLICK);
    }

    public void onBannerExpired() => InternalLog(Name + ".Expired");

    /// <summary>
    /// Reads the volatile copy kept by OnPolicy, because onBannerLoaded reaches this through
    /// ShowBanner on the SDK's thread.
    /// </summary>
    private bool HasConsent => consent;

    /// <summary>
    /// A precached advertisement counts as ready too, so it is not cached again.
    /// </summary>
    private bool IsReady(int kind) => sdk.IsLoaded(kind) || sdk.IsPrecache(kind);

    private void EndFailedShow(AdType adType)
    {
        InternalLog(Name, ".", adType.value, ".ShowFailed");
        // No SHOW precedes this CLOSE, so listeners must cope with a close that has no matching
        // show.
        sendChange(adType, "", AdChangeType.CLOSE);
    }

    /// <summary>Logs "{network}.{kind}.{change}" and dispatches the change.</summary>
    private void Report(AdType adType, AdChangeType changeType)
    {
        // For an interstitial the line is "Appodeal.INTERSTITIAL." followed by the value of the
        // change.
        InternalLog(Name, ".", adType.value, ".", changeType.value);
        sendChange(adType, "", changeType);
    }
}
