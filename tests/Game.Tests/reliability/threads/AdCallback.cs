/// <summary>
/// One way an advertising SDK calls the game back, and what must come of it at the ad policy:
/// the change it brings (none for the callbacks the adapters only log) and whether it is a load
/// failure that reaches analytics.
/// </summary>
internal sealed record AdCallback(string Name, AdNetworkType Network, AdType Ad, AdChangeType? Change, bool ReportsError = false)
{
    private static AdCallback AdMob(string name, AdType ad, AdChangeType? change, bool error = false) => new("AdMob " + name, AdNetworkType.ADMOB, ad, change, error);

    private static AdCallback Appodeal(string name, AdType ad, AdChangeType? change, bool error = false) => new(name, AdNetworkType.APPODEAL, ad, change, error);

    /// <summary>Every callback both adapters take. A show that failed after it was taken on ends as a close.</summary>
    public static readonly AdCallback[] All =
    [
        AdMob("interstitial Loaded", AdType.INTERSTITIAL, null),
        AdMob("interstitial FailedToLoad", AdType.INTERSTITIAL, AdChangeType.ERROR, error: true),
        AdMob("interstitial Opening", AdType.INTERSTITIAL, AdChangeType.SHOW),
        AdMob("interstitial Closed", AdType.INTERSTITIAL, AdChangeType.CLOSE),
        AdMob("interstitial LeavingApplication", AdType.INTERSTITIAL, AdChangeType.CLICK),
        AdMob("rewarded Loaded", AdType.REWARDED, null),
        AdMob("rewarded FailedToLoad", AdType.REWARDED, AdChangeType.ERROR, error: true),
        AdMob("rewarded Opening", AdType.REWARDED, null),
        AdMob("rewarded Started", AdType.REWARDED, AdChangeType.SHOW),
        AdMob("rewarded Rewarded", AdType.REWARDED, AdChangeType.REWARD),
        AdMob("rewarded Closed", AdType.REWARDED, AdChangeType.CLOSE),
        AdMob("rewarded LeftApplication", AdType.REWARDED, AdChangeType.CLICK),
        // Never hidden here, so every load of the banner is a show.
        AdMob("banner Loaded", AdType.BANNER, AdChangeType.SHOW),
        AdMob("banner FailedToLoad", AdType.BANNER, AdChangeType.ERROR),
        AdMob("banner Opening", AdType.BANNER, AdChangeType.CLICK),
        AdMob("banner Closed", AdType.BANNER, AdChangeType.CLOSE),
        AdMob("banner LeavingApplication", AdType.BANNER, null),
        Appodeal("onRewardedVideoLoaded", AdType.REWARDED, null),
        Appodeal("onRewardedVideoFailedToLoad", AdType.REWARDED, AdChangeType.ERROR, error: true),
        Appodeal("onRewardedVideoShowFailed", AdType.REWARDED, AdChangeType.CLOSE),
        Appodeal("onRewardedVideoShown", AdType.REWARDED, AdChangeType.SHOW),
        Appodeal("onRewardedVideoFinished", AdType.REWARDED, AdChangeType.REWARD),
        Appodeal("onRewardedVideoClosed", AdType.REWARDED, AdChangeType.CLOSE),
        Appodeal("onRewardedVideoExpired", AdType.REWARDED, null),
        Appodeal("onRewardedVideoClicked", AdType.REWARDED, null),
        Appodeal("onInterstitialLoaded", AdType.INTERSTITIAL, null),
        Appodeal("onInterstitialFailedToLoad", AdType.INTERSTITIAL, AdChangeType.ERROR, error: true),
        Appodeal("onInterstitialShowFailed", AdType.INTERSTITIAL, AdChangeType.CLOSE),
        Appodeal("onInterstitialShown", AdType.INTERSTITIAL, AdChangeType.SHOW),
        Appodeal("onInterstitialClosed", AdType.INTERSTITIAL, AdChangeType.CLOSE),
        Appodeal("onInterstitialClicked", AdType.INTERSTITIAL, AdChangeType.CLICK),
        Appodeal("onInterstitialExpired", AdType.INTERSTITIAL, null),
        // A banner waiting to be shown is shown when it loads; the SDK then calls onBannerShown.
        Appodeal("onBannerLoaded", AdType.BANNER, null),
        Appodeal("onBannerFailedToLoad", AdType.BANNER, AdChangeType.ERROR, error: true),
        Appodeal("onBannerShown", AdType.BANNER, AdChangeType.SHOW),
        Appodeal("onBannerClicked", AdType.BANNER, AdChangeType.CLICK),
        Appodeal("onBannerExpired", AdType.BANNER, null),
    ];

    public static AdCallback Named(string name) => All.Single(c => c.Name == name);
}
