/*
 * Turns the host's requests into calls on the AdMob SDK, and the SDK's events into AdChange
 * records. Init comes first: until it has read the placements, GetAdId finds no ad unit and the
 * requests do nothing. Each request then resolves its title to an ad unit id, which is also the
 * key of the maps of live advertisements. Showing an interstitial or a rewarded video only asks
 * the SDK, and the handlers report what came of it through sendChange; a banner's show can also be
 * reported by ShowBanner. The interstitials and the record of shown banners are shared between
 * threads under mapLock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostclimb.Engine;
using ru.tarnwick.change_dispathcher;

/// <summary>
/// The AdMob adapter: placements by title (the first of a kind is its default), one
/// interstitial per ad unit at a time, the SDK's shared rewarded video, one banner per ad unit.
/// SDK events may arrive on the SDK's thread; the handlers only log, keep the maps and dispatch.
/// </summary>
public class AdMobNetwork : IAdNetwork
{
    private readonly IAdMobSdk sdk;
    // The SDK's thread removes interstitials and records banner shows while the game's thread reads.
    private readonly Lock mapLock = new();
    /// <summary>
    /// Kind, then placement title, then ad unit id. A kind has an entry once CollectAdId has begun
    /// on it, even when it lists no placements.
    /// </summary>
    private readonly Dictionary<AdType, Dictionary<string, string>> adTitlesByType = new();
    private readonly Dictionary<AdType, string> defaultAdByType = new();
    /// <summary>
    /// An entry is held from the request until the advertisement fails, closes or leaves the
    /// application; while it is there, the same ad unit is not requested again.
    /// </summary>
    private readonly Dictionary<string, IAdMobInterstitial> interstitialAdById = new();
    /// <summary>
    /// Keyed by ad unit id, not by title, so two titles with the same id share one banner. It is
    /// used without mapLock because no SDK handler here touches it; a handler that did would need
    /// the lock.
    /// </summary>
    private readonly Dictionary<string, IAdMobBanner> bannerByTitle = new();
    /// <summary>
    /// Keyed by ad unit id as well. Only the presence of a key counts, and hiding the banner does
    /// not remove it.
    /// </summary>
    private readonly Dictionary<string, bool> isBannerShowedByTitle = new();
    private IAdMobRewardedVideo? rewardBasedVideo;
    private AdMobRequest? _adRequest;
    private readonly AdLogLine logLine = new();
    private readonly AdLogLine internalLine = new("[Admob] ");

    public string platformKey = "";
    public string appId = "";
    public readonly ChangeDispatcher<AdChange> dispatcher = new();
    public bool isLogSend = true;

    public AdMobNetwork() : this(AdSdk.AdMob)
    {
    }

    public AdMobNetwork(IAdMobSdk sdk)
    {
        this.sdk = sdk;
    }

    /// <summary>
    /// Starts as an empty delegate, so the handlers can call it without a null check. AdManager
    /// adds its own listener after Init has returned.
    /// </summary>
    public Action<string, string> OnError { get; set; } = delegate { };

    public AdNetworkType getType() => AdNetworkType.ADMOB;

    public void Init(JsonNode? paramsJson)
    {
        // Must be set before the parsing below, which picks each value by this key.
        platformKey = "ANDROID";
        try
        {
            appId = AdParamsJson.PlatformText(paramsJson, "appId", platformKey);
            var placements = AdParamsJson.Member(paramsJson, "placements") as JsonObject
                ?? throw new JsonException("\"placements\" is missing or not an object of kinds");
            // A bad placement throws out of the whole block, yet what was read before it stays. If
            // an interstitial entry is mistyped, the banners remain usable while the rewarded kind
            // is never read, so GetAdId gives null for it.
            CollectAdId(placements, AdType.BANNER);
            CollectAdId(placements, AdType.INTERSTITIAL);
            CollectAdId(placements, AdType.REWARDED);
        }
        catch (Exception e)
        {
            InternalLog("AdMobNetwork JSON parse error " + e.Message);
        }
        sdk.SetPauseInBackground(true);
        sdk.Initialize(appId);
        var video = sdk.RewardedVideo;
        rewardBasedVideo = video;
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opening += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeftApplication += HandleRewardBasedVideoLeftApplication;
    }

    /// <summary>Reads the placements of one kind in document order; a kind that is not listed has none.</summary>
    public void CollectAdId(JsonNode? placementsJson, AdType adType)
    {
        // The titles start afresh on each call, but defaultAdByType is not cleared, so a default
        // that is already recorded stays.
        var titles = new Dictionary<string, string>();
        adTitlesByType[adType] = titles;
        var ofKind = AdParamsJson.Member(placementsJson, adType.value);
        if (ofKind == null) return;
        if (ofKind is not JsonObject members) throw new JsonException($"\"placements.{adType.value}\" is not an object of placements");
        foreach (var (title, _) in members)
        {
            string id = AdParamsJson.PlatformText(members, title, platformKey);
            titles[title] = id;
            // TryAdd keeps the first id. With placements "A" for id x1 and then "B" for id x2,
            // both titles are stored and the default stays x1.
            defaultAdByType.TryAdd(adType, id);
        }
    }

    /// <summary>The ad unit of the titled placement when it is listed, otherwise the kind's default; null when the kind has none.</summary>
    public string? GetAdId(AdType type, string? title)
    {
        // A title that is not listed is no error: it falls through to the default, just as a null
        // title does.
        if (title != null && adTitlesByType.TryGetValue(type, out var titles) && titles.TryGetValue(title, out var id)) return id;
        return defaultAdByType.TryGetValue(type, out var fallback) ? fallback : null;
    }

    public void RequestInterstitial(string? title)
    {
        var id = GetAdId(AdType.INTERSTITIAL, title);
        if (id == null) return;
        IAdMobInterstitial interstitial;
        lock (mapLock)
        {
            // An ad unit that is still loading, loaded or on display is left as it is. The check
            // and the insertion share one lock, so no other thread can change the entry between
            // them.
            if (interstitialAdById.ContainsKey(id)) return;
            interstitial = sdk.CreateInterstitial(id);
            interstitialAdById[id] = interstitial;
        }
        logLine.Log("RequestInterstitial ", id);
        // The handlers are attached before LoadAd, so the outcome of the load cannot arrive before
        // anyone listens.
        interstitial.Loaded += OnInterstitialLoaded;
        interstitial.FailedToLoad += OnInterstitialFailedToLoad;
        interstitial.Opening += OnInterstitialOpened;
        interstitial.Closed += OnInterstitialClosed;
        interstitial.LeavingApplication += OnInterstitialLeavingApplication;
        interstitial.LoadAd(GetRequest());
    }

    /// <summary>
    /// True means that the SDK was asked to show a loaded interstitial. The SHOW change follows
    /// separately, when the SDK reports the opening.
    /// </summary>
    public bool ShowInterstitial(string? title)
    {
        var id = GetAdId(AdType.INTERSTITIAL, title);
        if (id == null)
        {
            Debug.Log("ShowInterstitial :adUnitId == null");
            return false;
        }
        IAdMobInterstitial? interstitial;
        // The lock covers only the lookup; the SDK is called after it is released, so its handlers
        // can take the lock meanwhile.
        lock (mapLock) interstitialAdById.TryGetValue(id, out interstitial);
        if (interstitial == null)
        {
            logLine.Log("ShowInterstitial : ad not requested  ", id);
            return false;
        }
        if (!interstitial.IsLoaded())
        {
            logLine.Log("ShowInterstitial : ad not loaded  ", id);
            return false;
        }
        Debug.Log("ShowInterstitial : Show");
        interstitial.Show();
        return true;
    }

    public void RequestRewardedVideo(string? title)
    {
        var id = GetAdId(AdType.REWARDED, title);
        // The rewarded video is null until Init has fetched it from the SDK.
        if (id == null || rewardBasedVideo == null) return;
        logLine.Log("AdmobNetwork.RequestRewardedVideo ", id);
        rewardBasedVideo.LoadAd(GetRequest(), id);
    }

    public bool IsRewardedVideoLoaded() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded();

    public bool ShowRewardedVideo()
    {
        if (!IsRewardedVideoLoaded()) return false;
        rewardBasedVideo!.Show();
        return true;
    }

    public void RequestAndShowBanner(string? title)
    {
        var id = GetAdId(AdType.BANNER, title);
        if (id == null) return;
        logLine.Log("AdmobNetwork.RequestBanner ", id);
        // One banner is created per ad unit. A repeated request shows the existing one instead of
        // loading another; a new one is shown by OnBannerLoaded once it arrives.
        if (bannerByTitle.ContainsKey(id))
        {
            ShowBanner(title);
            return;
        }
        var banner = sdk.CreateBanner(id, AdMobAdSize.Banner, AdMobAdPosition.Bottom);
        bannerByTitle[id] = banner;
        banner.Loaded += OnBannerLoaded;
        banner.FailedToLoad += OnBannerFailedToLoad;
        banner.Opening += OnBannerOpened;
        banner.Closed += OnBannerClosed;
        banner.LeavingApplication += OnBannerLeavingApplication;
        banner.LoadAd(GetRequest());
    }

    public void ShowBanner(string? title)
    {
        var id = GetAdId(AdType.BANNER, title);
        if (id == null || !bannerByTitle.TryGetValue(id, out var banner)) return;
        banner.Show();
        // The order of the tests matters: a banner that has not loaded is not marked, and
        // OnBannerLoaded reports it later. If a banner was hidden while loading, OnBannerLoaded
        // skips it, so the first ShowBanner afterwards sends SHOW. The next ShowBanner finds the
        // mark and sends nothing.
        if (banner.IsLoaded && MarkBannerShowed(id)) sendChange(AdType.BANNER, id, AdChangeType.SHOW);
    }

    public void HideBanner(string? title)
    {
        var id = GetAdId(AdType.BANNER, title);
        if (id != null && bannerByTitle.TryGetValue(id, out var banner)) banner.Hide();
    }

    public bool GetIsBannerShowedById(string id)
    {
        // Tells whether a show was ever recorded, not whether the banner is visible now: it stays
        // true after HideBanner.
        lock (mapLock) return isBannerShowedByTitle.ContainsKey(id);
    }

    /// <summary>
    /// Built on first use, then shared by the loads of every kind.
    /// </summary>
    public AdMobRequest GetRequest() => _adRequest ??= new AdMobRequestBuilder().Build();

    /// <summary>Frees the ad unit for the next request, unless a newer interstitial has taken it already.</summary>
    public void RemoveCurrentInterstitial(IAdMobInterstitial interstitial)
    {
        logLine.Log("removeCurrentInterstitial : ", interstitial.AdUnitId);
        lock (mapLock)
        {
            // The comparison is by instance. If a click freed the unit and a new request has since
            // filled it, the late close of the old advertisement must not remove the new one.
            if (interstitialAdById.TryGetValue(interstitial.AdUnitId, out var current) && current == interstitial)
                interstitialAdById.Remove(interstitial.AdUnitId);
        }
        interstitial.Destroy();
    }

    /// <summary>
    /// Takes a pooled record and fills it before dispatching, since listeners run inside the
    /// dispatch, on the calling thread. The record goes back to the pool afterwards, so a listener
    /// that needs it later must copy it, as AdManager.OnChange does.
    /// </summary>
    public void sendChange(AdType adType, string adId, AdChangeType changeType)
    {
        var change = ChangeDispatcher<AdChange>.GetChange();
        change.adId = adId;
        change.adType = adType;
        change.adNetwork = AdNetworkType.ADMOB;
        dispatcher.dispatchChange(change, changeType);
    }

    /// <summary>
    /// A call with a single string binds to this overload, and one with several parts to the
    /// overload below.
    /// </summary>
    public void InternalLog(string value)
    {
        if (isLogSend) internalLine.Log(value);
    }

    // A line of several parts, put together without a new string.
    private void InternalLog(params ReadOnlySpan<string> parts)
    {
        if (isLogSend) internalLine.Log(parts);
    }

    /// <summary>Records the banner's first reported show; false when it was reported before.</summary>
    private bool MarkBannerShowed(string id)
    {
        // TryAdd tests and records in one step, so of two threads marking the same banner just one
        // gets true.
        lock (mapLock) return isBannerShowedByTitle.TryAdd(id, true);
    }

    private void OnInterstitialLoaded(IAdMobInterstitial sender) => InternalLog("AdmobNetwork.OnInterstitialLoaded");

    private void OnInterstitialFailedToLoad(IAdMobInterstitial sender, AdMobFailure failure)
    {
        InternalLog("AdmobNetwork.OnInterstitialFailedToLoad" + failure.Message);
        // The ad unit is freed before the change goes out, so a listener that requests again at
        // once is not turned away by the entry of the failed advertisement.
        RemoveCurrentInterstitial(sender);
        sendChange(AdType.INTERSTITIAL, sender.AdUnitId, AdChangeType.ERROR);
        OnError("InterstitialFailedToLoad", AdNetworkType.ADMOB.value);
    }

    private void OnInterstitialOpened(IAdMobInterstitial sender)
    {
        InternalLog("AdmobNetwork.OnInterstitialOpened");
        sendChange(AdType.INTERSTITIAL, sender.AdUnitId, AdChangeType.SHOW);
    }

    private void OnInterstitialClosed(IAdMobInterstitial sender)
    {
        InternalLog("AdmobNetwork.OnInterstitialClosed");
        RemoveCurrentInterstitial(sender);
        sendChange(AdType.INTERSTITIAL, sender.AdUnitId, AdChangeType.CLOSE);
    }

    private void OnInterstitialLeavingApplication(IAdMobInterstitial sender)
    {
        InternalLog("AdmobNetwork.OnInterstitialLeavingApplication");
        // Leaving the application counts as the click and already frees the ad unit. If a close
        // follows for the same interstitial, RemoveCurrentInterstitial finds the entry gone or
        // replaced and leaves the map alone.
        RemoveCurrentInterstitial(sender);
        sendChange(AdType.INTERSTITIAL, sender.AdUnitId, AdChangeType.CLICK);
    }

    /// <summary>
    /// The shared video carries the ad unit id, so the changes take it from there rather than from
    /// the placements.
    /// </summary>
    private string RewardedId => rewardBasedVideo?.AdUnitId ?? "";

    /// <summary>
    /// Sends no change: whoever needs to know asks IsRewardedVideoLoaded.
    /// </summary>
    private void HandleRewardBasedVideoLoaded() => InternalLog("AdmobNetwork.HandleRewardBasedVideoLoaded");

    private void HandleRewardBasedVideoFailedToLoad(AdMobFailure failure)
    {
        InternalLog("AdmobNetwork.HandleRewardBasedVideoFailedToLoad " + failure.Message + " " + failure);
        sendChange(AdType.REWARDED, RewardedId, AdChangeType.ERROR);
        OnError("RewardBasedVideoFailedToLoad", AdNetworkType.ADMOB.value);
    }

    /// <summary>
    /// Only logged, because SHOW is sent when playback starts; sending it here too would report one
    /// play twice.
    /// </summary>
    private void HandleRewardBasedVideoOpened() => InternalLog("AdmobNetwork.HandleRewardBasedVideoOpened ");

    private void HandleRewardBasedVideoStarted()
    {
        InternalLog("AdmobNetworkHandleRewardBasedVideoStarted");
        sendChange(AdType.REWARDED, RewardedId, AdChangeType.SHOW);
    }

    private void HandleRewardBasedVideoClosed()
    {
        InternalLog("AdmobNetworkHandleRewardBasedVideoClosed");
        sendChange(AdType.REWARDED, RewardedId, AdChangeType.CLOSE);
    }

    private void HandleRewardBasedVideoRewarded(AdMobReward reward)
    {
        // Every reward of play comes here: only the amount's text is made, not the whole line.
        InternalLog("AdmobNetworkHandleRewardBasedVideoRewarded ", reward.Amount.ToString(), " ", reward.Type);
        // The amount and type reach only the log; the change says that a reward was earned, not
        // how much.
        sendChange(AdType.REWARDED, RewardedId, AdChangeType.REWARD);
    }

    private void HandleRewardBasedVideoLeftApplication()
    {
        InternalLog("AdmobNetworkHandleRewardBasedVideoLeftApplication");
        sendChange(AdType.REWARDED, RewardedId, AdChangeType.CLICK);
    }

    private void OnBannerLoaded(IAdMobBanner sender)
    {
        InternalLog("AdMobNetwork.OnBannerLoaded");
        // HideBanner may have been called while the banner was loading. It then stays hidden and
        // unmarked, which leaves the SHOW change to a later ShowBanner.
        if (sender.IsHidden) return;
        sender.Show();
        MarkBannerShowed(sender.AdUnitId);
        sendChange(AdType.BANNER, sender.AdUnitId, AdChangeType.SHOW);
    }

    private void OnBannerFailedToLoad(IAdMobBanner sender, AdMobFailure failure)
    {
        InternalLog("AdMobNetwork.OnBannerFailedToLoad: " + failure.Message);
        sendChange(AdType.BANNER, sender.AdUnitId, AdChangeType.ERROR);
    }

    private void OnBannerOpened(IAdMobBanner sender)
    {
        InternalLog("AdMobNetwork.OnBannerOpened");
        // For a banner, opening is what counts as the click, unlike the full-screen kinds, where
        // opening or starting is the show.
        sendChange(AdType.BANNER, sender.AdUnitId, AdChangeType.CLICK);
    }

    private void OnBannerClosed(IAdMobBanner sender)
    {
        InternalLog("AdMobNetwork.OnBannerClosed");
        sendChange(AdType.BANNER, sender.AdUnitId, AdChangeType.CLOSE);
    }

    /// <summary>
    /// Only logged, since the click was already reported by OnBannerOpened.
    /// </summary>
    private void OnBannerLeavingApplication(IAdMobBanner sender) => InternalLog("HandleAdLeavingApplication event received");
}
