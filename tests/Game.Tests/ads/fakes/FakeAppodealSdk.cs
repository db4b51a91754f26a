/// <summary>An Appodeal SDK whose load states the test sets; it remembers every call in order.</summary>
public sealed class FakeAppodealSdk : IAppodealSdk
{
    /// <summary>
    /// The strings are compared literally by tests, so changing a format below breaks them.
    /// IsLoaded and IsPrecache are queries and leave no entry.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Changed by the test alone: Cache records the request but never adds the kind, and Show
    /// doesn't remove it.
    /// </summary>
    public readonly HashSet<int> LoadedKinds = new();
    public readonly HashSet<int> PrecachedKinds = new();
    /// <summary>
    /// What Show returns. Set it to false to play an SDK that refuses; the call is recorded all the
    /// same.
    /// </summary>
    public bool ShowAnswer = true;

    /// <summary>
    /// The listeners are null until the game registers them. The fake raises no callbacks, so tests
    /// call these directly to play the SDK's part.
    /// </summary>
    public IAppodealRewardedVideoListener? RewardedListener;
    public IAppodealInterstitialListener? InterstitialListener;
    public IAppodealBannerListener? BannerListener;

    public int CountOf(string call) => Calls.Count(c => c == call);

    public void SetLogLevel(AppodealLogLevel level) => Calls.Add($"SetLogLevel {level}");

    public void SetAutoCache(int adTypes, bool autoCache) => Calls.Add($"SetAutoCache {adTypes} {autoCache}");

    public void SetRewardedVideoCallbacks(IAppodealRewardedVideoListener listener)
    {
        RewardedListener = listener;
        Calls.Add("SetRewardedVideoCallbacks");
    }

    public void SetInterstitialCallbacks(IAppodealInterstitialListener listener)
    {
        InterstitialListener = listener;
        Calls.Add("SetInterstitialCallbacks");
    }

    public void SetBannerCallbacks(IAppodealBannerListener listener)
    {
        BannerListener = listener;
        Calls.Add("SetBannerCallbacks");
    }

    public void DisableNetwork(string network) => Calls.Add($"DisableNetwork {network}");

    public void Initialize(string appKey, int adTypes, bool hasConsent) => Calls.Add($"Initialize {appKey} {adTypes} {hasConsent}");

    public bool IsLoaded(int adType) => LoadedKinds.Contains(adType);

    public bool IsPrecache(int adType) => PrecachedKinds.Contains(adType);

    public void Cache(int adType) => Calls.Add($"Cache {adType}");

    public bool Show(int adType)
    {
        Calls.Add($"Show {adType}");
        return ShowAnswer;
    }

    public void Hide(int adType) => Calls.Add($"Hide {adType}");
}
