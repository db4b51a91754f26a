/// <summary>
/// The local network's Appodeal surface with its listeners tapped: the callbacks the network
/// makes are counted as they pass, and <see cref="Listener"/> lets any thread make one more.
/// </summary>
internal sealed class TappedAppodealSdk(IAppodealSdk inner, CallbackTally tally) : IAppodealSdk
{
    public TappedAppodealListener Listener { get; } = new(tally);

    public void SetLogLevel(AppodealLogLevel level) => inner.SetLogLevel(level);

    public void SetAutoCache(int adTypes, bool autoCache) => inner.SetAutoCache(adTypes, autoCache);

    public void SetRewardedVideoCallbacks(IAppodealRewardedVideoListener listener)
    {
        Listener.Rewarded = listener;
        inner.SetRewardedVideoCallbacks(Listener);
    }

    public void SetInterstitialCallbacks(IAppodealInterstitialListener listener)
    {
        Listener.Interstitial = listener;
        inner.SetInterstitialCallbacks(Listener);
    }

    public void SetBannerCallbacks(IAppodealBannerListener listener)
    {
        Listener.Banner = listener;
        inner.SetBannerCallbacks(Listener);
    }

    public void DisableNetwork(string network) => inner.DisableNetwork(network);

    public void Initialize(string appKey, int adTypes, bool hasConsent) => inner.Initialize(appKey, adTypes, hasConsent);

    public bool IsLoaded(int adType) => inner.IsLoaded(adType);

    public bool IsPrecache(int adType) => inner.IsPrecache(adType);

    public void Cache(int adType) => inner.Cache(adType);

    public bool Show(int adType) => inner.Show(adType);

    public void Hide(int adType) => inner.Hide(adType);
}
