/// <summary>
/// The Appodeal advertising SDK as the game uses it. Kinds are the SDK's codes
/// (<see cref="AppodealAdKind"/>), combined by adding them where a set of kinds is asked for.
/// </summary>
public interface IAppodealSdk
{
    void SetLogLevel(AppodealLogLevel level);

    void SetAutoCache(int adTypes, bool autoCache);

    void SetRewardedVideoCallbacks(IAppodealRewardedVideoListener listener);

    void SetInterstitialCallbacks(IAppodealInterstitialListener listener);

    void SetBannerCallbacks(IAppodealBannerListener listener);

    /// <summary>Keeps one of the mediated networks out of the auction.</summary>
    void DisableNetwork(string network);

    void Initialize(string appKey, int adTypes, bool hasConsent);

    bool IsLoaded(int adType);

    /// <summary>The loaded advertisement is a cheaper, precached one.</summary>
    bool IsPrecache(int adType);

    void Cache(int adType);

    bool Show(int adType);

    void Hide(int adType);
}
