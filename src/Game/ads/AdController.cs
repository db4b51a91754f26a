using System.Collections.Concurrent;
using Frostclimb.Engine;

/// <summary>
/// The game's one way into advertising: decides when a full-screen advertisement may show
/// (a gap since the last one, a wait before each new request, the banner from the second
/// launch on, an interstitial after a long idle time) and turns the networks' events into
/// analytics reports and reward results.
/// </summary>
public class AdController : AbstractManager
{
    public AdManager? adsManager;
    public static List<Action<bool>> OnRewardCallback = new();
    public float timeLastShow;
    public float timeLastActivity;
    public bool isShowAdLastActivity;

    /// <summary>An interstitial or rewarded advertisement covers the game: from a show that started until it closes.</summary>
    public bool AdCoversGame { get; private set; }
    public AnalyticManager? analytic;
    public int banner_count_session;
    public float banner_showing_time;
    public ShowAdVideoReason showAdVideoReason;
    private readonly DelayedAdRequest interstitialWait;
    private readonly DelayedAdRequest rewardWait;
    public AdSettings? adSettings;
    public Action OnCloseIntertitital = delegate { };

    /// <summary>The "AdsPreloader" window; the window manager's side of it.</summary>
    public IAdsPreloaderWindow preloaderWindow = new NoAdsPreloaderWindow();

    // Load errors arrive on the networks' threads; they are reported from the game's thread,
    // where every other analytics report is built.
    private readonly ConcurrentQueue<(string errorMessage, string networkId)> networkErrors = new();

    /// <summary>The number of application launches so far.</summary>
    public int generalCount => SaveSystem.Get<int>(SaveKeys.AnalyticGeneralCount);

    /// <summary>Enough game time has passed since the last full-screen advertisement started.</summary>
    public bool isCanShow => adSettings == null || Time.Elapsed - timeLastShow > adSettings.TrasholdLastShow;

    /// <summary>A rewarded advertisement may be shown and one has loaded, so a revival can really be given.</summary>
    public bool isRewardReady => isCanShow && adsManager != null && adsManager.IsRewardedVideoLoaded();

    public AdController()
    {
        interstitialWait = new DelayedAdRequest("CacheInterstitial", () => adsManager?.RequestInterstitialVideo());
        rewardWait = new DelayedAdRequest("CacheReward", () => adsManager?.RequestRewardedVideo());
    }

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        Debug.Log("Init AdController");
        OnRewardCallback = new List<Action<bool>>();
        adSettings = Assets.LoadData<AdSettings>(AdSettings.AssetPath);
        if (adSettings == null)
            Debug.LogError($"[AdController] No ad settings \"{AdSettings.AssetPath}\": advertisements show whenever a network has one, none for idleness, and each is requested at once");
        adsManager = GameObject.AddComponent<AdManager>();
        adsManager.dispatcher.addChangeListener(AdChangeType.SHOW, OnShowAd);
        adsManager.dispatcher.addChangeListener(AdChangeType.REWARD, OnRewardAd);
        adsManager.dispatcher.addChangeListener(AdChangeType.CLICK, OnClickAd);
        adsManager.dispatcher.addChangeListener(AdChangeType.CLOSE, OnCloseAd);
        adsManager.dispatcher.addChangeListener(AdChangeType.ERROR, OnErrorAd);
        adsManager.OnError += OnError;
        adsManager.Init();
        CacheInterstitial();
        CacheReward();
        timeLastShow = Time.Elapsed - (adSettings?.TrasholdLastShow ?? 0f) + 1.0f;
        analytic = Toolbox.GetManager<AnalyticManager>();
    }

    protected override void Update()
    {
        float now = Time.Elapsed;
        if (Input.AnyKey)
        {
            timeLastActivity = now;
            isShowAdLastActivity = false;
        }
        if (adSettings != null && now > timeLastActivity + adSettings.TrasholdIdle && !isShowAdLastActivity)
        {
            isShowAdLastActivity = true;
            ShowAd(ShowAdVideoReason.IDLE);
            Debug.Log("Show Ads from no activity");
        }
        while (networkErrors.TryDequeue(out var error)) analytic?.ErrorAd(error.errorMessage, error.networkId);
    }

    /// <summary>Tries to show an interstitial; true when the network started showing one.</summary>
    public bool ShowAd(ShowAdVideoReason showAdVideoReason)
    {
        this.showAdVideoReason = showAdVideoReason;
        if (!isCanShow) return false;
        bool result = adsManager != null && adsManager.ShowInterstitialVideo();
        AdCoversGame |= result;
        CacheInterstitial();
        return result;
    }

    /// <summary>
    /// Tries to show a rewarded advertisement; true when the network started showing one.
    /// <paramref name="OnResult"/> hears once whether the player earned the reward.
    /// </summary>
    public bool ShowRewardAd(Action<bool> OnResult)
    {
        if (!isCanShow) return false;
        try
        {
            preloaderWindow.Open();
        }
        catch (Exception e)
        {
            Debug.LogError("[AdController] Error open modal preloader");
            Debug.Log(e.ToString());
        }
        if (!OnRewardCallback.Contains(OnResult)) OnRewardCallback.Add(OnResult);
        bool result = adsManager != null && adsManager.ShowRewardedVideo();
        AdCoversGame |= result;
        CacheReward();
        return result;
    }

    /// <summary>Tells every waiting caller the result, once.</summary>
    public void RewardCallback(bool success)
    {
        // Callers that ask again while hearing this result wait for the next one.
        var waiting = OnRewardCallback.ToArray();
        OnRewardCallback.Clear();
        foreach (var callback in waiting)
        {
            try { callback(success); }
            catch (Exception e) { Debug.LogError("Reward Action<bool> error: " + e); }
        }
        Debug.Log(success ? "[AdController] Reward Result: True" : "[AdController] Reward Result: False");
    }

    /// <summary>The bottom banner shows from the second launch on.</summary>
    public bool IsBannerDue => generalCount >= 2;

    public void ShowBottomBanner()
    {
        if (!IsBannerDue) return;
        Debug.Log("[AdController] Show baner");
        adsManager?.ShowBottomBanner();
        banner_showing_time = Time.Elapsed;
    }

    public void HideBottomBanner() => adsManager?.HideBottomBanner();

    /// <summary>Starts the wait before the next interstitial request, unless one is running.</summary>
    public void CacheInterstitial()
    {
        if (interstitialWait.IsBusy) return;
        RunCoroutine(interstitialWait.Restart(adSettings?.TrasholdInterstitial ?? 0f));
    }

    /// <summary>Starts the wait before the next rewarded request, unless one is running.</summary>
    public void CacheReward()
    {
        if (rewardWait.IsBusy) return;
        RunCoroutine(rewardWait.Restart(adSettings?.TrasholdReward ?? 0f));
    }

    /// <summary>
    /// Asks the network for a rewarded advertisement at once when none has loaded, for a revival
    /// on offer: one that failed to load earlier is tried again while the player can still use it.
    /// </summary>
    public void RequestRewardNow()
    {
        if (adsManager != null && !adsManager.IsRewardedVideoLoaded()) adsManager.RequestRewardedVideo();
    }

    public void OnShowAd(AdChange change)
    {
        string network = NetworkOf(change);
        if (change.adType == AdType.BANNER)
        {
            analytic?.sender.BannerShow(network, banner_count_session);
            banner_count_session++;
            return;
        }
        if (change.adType == AdType.REWARDED)
        {
            analytic?.sender.RewardedVideoStart(network, analytic.sessionTimeSeconds);
            analytic?.ViewedContentAd(AdType.REWARDED.value);
        }
        else if (change.adType == AdType.INTERSTITIAL)
        {
            analytic?.sender.InterstitalVideoStart(network);
            analytic?.ViewedContentAd(AdType.INTERSTITIAL.value);
        }
        else
        {
            return;
        }
        timeLastShow = Time.Elapsed;
        Debug.Log("UpdateLastTime");
        try { preloaderWindow.HideIfOnDisplay(); }
        catch (Exception) { }
    }

    public void OnRewardAd(AdChange change)
    {
        RewardCallback(true);
        analytic?.sender.RewardedVideoFinish(NetworkOf(change));
        analytic?.SpentCredits(1);
    }

    public void OnClickAd(AdChange change)
    {
        string network = NetworkOf(change);
        if (change.adType == AdType.BANNER)
            analytic?.sender.BannerClick(network, banner_count_session, (int)(Time.Elapsed - banner_showing_time));
        else if (change.adType == AdType.REWARDED)
            analytic?.sender.RewardedVideoClick(network);
        else if (change.adType == AdType.INTERSTITIAL)
            analytic?.sender.InterstitalVideoClick(network, (int)showAdVideoReason, SecondsSinceLastShow, analytic.runDuration, analytic.sessionTimeSeconds);
    }

    public void OnCloseAd(AdChange change)
    {
        if (change.adType != AdType.BANNER) AdCoversGame = false;
        if (change.adType == AdType.REWARDED)
        {
            RewardCallback(false);
        }
        else if (change.adType == AdType.INTERSTITIAL)
        {
            analytic?.sender.InterstitalVideoFinish(NetworkOf(change), (int)showAdVideoReason, SecondsSinceLastShow, analytic.runDuration, analytic.sessionTimeSeconds);
            OnCloseIntertitital();
        }
    }

    /// <summary>Load failures change nothing here; they reach analytics through <see cref="OnError"/>.</summary>
    public void OnErrorAd(AdChange change)
    {
    }

    /// <summary>A network's load error, on the network's thread; reported on the next frame.</summary>
    public void OnError(string errorMessage, string networkId) => networkErrors.Enqueue((errorMessage, networkId));

    private int SecondsSinceLastShow => (int)(Time.Elapsed - timeLastShow);

    private static string NetworkOf(AdChange change) => change.adNetwork?.value ?? "";
}
