/// <summary>
/// The Appodeal surface of the local network: nothing loads before it is initialised; kinds
/// with automatic caching load at start and again after each show, the others when cached.
/// </summary>
internal sealed class LocalAppodealSdk : IAppodealSdk
{
    public const string Name = "Appodeal";

    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit interstitial = new();
    private readonly LocalAdUnit rewarded = new();
    private readonly LocalAppodealBanner banner;
    private readonly LocalAppodealInterstitialCard interstitialCard;
    private readonly LocalAppodealRewardedCard rewardedCard;
    /// <summary>
    /// Guards autoCacheKinds, since SetAutoCache reads, changes and writes it in one step.
    /// </summary>
    private readonly object gate = new();
    // Made once, so a request during play allocates no callback.
    private readonly Action<string?> interstitialLoaded;
    private readonly Action<string?> rewardedLoaded;
    /// <summary>
    /// A bit mask of kinds. Only the game's SetAutoCache calls change it; Initialize narrows a
    /// copy.
    /// </summary>
    private int autoCacheKinds = AppodealAdKind.ALL_USED;
    private volatile bool initialized;
    private volatile AppodealLogLevel logLevel = AppodealLogLevel.Debug;

    public LocalAppodealSdk(LocalAdNetwork network)
    {
        this.network = network;
        // The helpers receive this object before it is complete, so their constructors may only
        // store it and build callbacks; they read the listeners when an event occurs.
        banner = new LocalAppodealBanner(this);
        interstitialCard = new LocalAppodealInterstitialCard(this);
        rewardedCard = new LocalAppodealRewardedCard(this);
        interstitialLoaded = InterstitialLoaded;
        rewardedLoaded = RewardedLoaded;
    }

    internal LocalAdNetwork Network => network;

    /// <summary>
    /// Null until the game sets them, and volatile because the game writes them while callbacks on
    /// the network's thread read them. Each callback reads the field anew, so a replaced listener
    /// gets the later events.
    /// </summary>
    internal volatile IAppodealRewardedVideoListener? RewardedListener;
    internal volatile IAppodealInterstitialListener? InterstitialListener;
    internal volatile IAppodealBannerListener? BannerListener;

    public void SetLogLevel(AppodealLogLevel level) => logLevel = level;

    public void SetAutoCache(int adTypes, bool autoCache)
    {
        // Adds or clears the given bits and leaves the others: a mask of 5 with 4 turned off
        // becomes 1. Nothing is loaded here; the change counts at the next Initialize or card
        // show.
        lock (gate) autoCacheKinds = autoCache ? autoCacheKinds | adTypes : autoCacheKinds & ~adTypes;
    }

    public void SetRewardedVideoCallbacks(IAppodealRewardedVideoListener listener) => RewardedListener = listener;

    public void SetInterstitialCallbacks(IAppodealInterstitialListener listener) => InterstitialListener = listener;

    public void SetBannerCallbacks(IAppodealBannerListener listener) => BannerListener = listener;

    /// <summary>The local network mediates nothing, so this is only told in the log.</summary>
    public void DisableNetwork(string name) => Log($"mediation goes on without \"{name}\"");

    public void Initialize(string appKey, int adTypes, bool hasConsent)
    {
        // Must come before Cache below, which ignores requests until this is set.
        initialized = true;
        Log($"started with the key \"{appKey}\", kinds {adTypes}, consent {hasConsent}");
        int auto;
        // Loads only kinds that are both requested and cached automatically. The requested kinds
        // are not stored, so later Cache and Show calls are not limited to them.
        lock (gate) auto = autoCacheKinds & adTypes;
        if (auto != 0) Cache(auto);
    }

    /// <summary>
    /// Expects a single kind; a combined mask that equals none of the three gives false.
    /// </summary>
    public bool IsLoaded(int adType) => adType switch
    {
        AppodealAdKind.INTERSTITIAL => interstitial.IsLoaded,
        AppodealAdKind.REWARDED_VIDEO => rewarded.IsLoaded,
        AppodealAdKind.BANNER_BOTTOM => banner.Unit.IsLoaded,
        _ => false,
    };

    /// <summary>The local network fills every request with a full-price advertisement.</summary>
    public bool IsPrecache(int adType) => false;

    public void Cache(int adType)
    {
        if (!initialized)
        {
            Log($"not started; caching kinds {adType} ignored");
            return;
        }
        // Here a mask may name several kinds, and each gets a load of its own. One that is already
        // loading is only noted in the log.
        if (Has(adType, AppodealAdKind.INTERSTITIAL)) CacheInterstitial();
        if (Has(adType, AppodealAdKind.REWARDED_VIDEO)) CacheRewarded();
        if (Has(adType, AppodealAdKind.BANNER_BOTTOM)) banner.Load();
    }

    public bool Show(int adType)
    {
        if (!initialized) return false;
        switch (adType)
        {
            case AppodealAdKind.INTERSTITIAL:
                // The card is made before it is known whether an advertisement is loaded; ShowCard
                // drops it and returns false when there is none.
                return ShowCard(interstitial, AdCard.Interstitial(Name, interstitialCard, network.Settings), adType, "Appodeal interstitial");
            case AppodealAdKind.REWARDED_VIDEO:
                return ShowCard(rewarded, AdCard.Rewarded(Name, rewardedCard, network.Settings), adType, "Appodeal rewarded video");
            case AppodealAdKind.BANNER_BOTTOM:
                // A shown banner stays loaded, so unlike the cards it needs no caching again here.
                return banner.Show();
            default:
                return false;
        }
    }

    public void Hide(int adType)
    {
        if (adType == AppodealAdKind.BANNER_BOTTOM) banner.Hide();
    }

    internal void Log(string line)
    {
        if (logLevel != AppodealLogLevel.None) network.Log("Appodeal ", line);
    }

    /// <summary>
    /// All bits of the kind must be present: with kinds 5, kind 4 gives true, while 2 and 6 give
    /// false.
    /// </summary>
    private static bool Has(int kinds, int kind) => (kinds & kind) == kind;

    private void CacheInterstitial() => network.Load(interstitial, "Appodeal interstitial", interstitialLoaded);

    private void CacheRewarded() => network.Load(rewarded, "Appodeal rewarded video", rewardedLoaded);

    /// <summary>
    /// Runs on the network's thread. The listener is copied once, so the answer goes to a single
    /// listener even if the game replaces it meanwhile.
    /// </summary>
    private void InterstitialLoaded(string? failure)
    {
        var listener = InterstitialListener;
        if (failure == null) listener?.onInterstitialLoaded(false);
        else listener?.onInterstitialFailedToLoad();
    }

    private void RewardedLoaded(string? failure)
    {
        var listener = RewardedListener;
        if (failure == null) listener?.onRewardedVideoLoaded(false);
        else listener?.onRewardedVideoFailedToLoad();
    }

    private bool ShowCard(LocalAdUnit unit, AdCard card, int adType, string what)
    {
        // Consuming comes first: it makes sure one load gives one show, and it leaves the unit
        // empty for the load requested below.
        if (!unit.TryConsume()) return false;
        network.ShowCard(card, what);
        bool auto;
        // The lock covers only the read of the mask and is released before Cache, so no load is
        // requested while holding it.
        lock (gate) auto = Has(autoCacheKinds, adType);
        if (auto) Cache(adType);
        return true;
    }
}
