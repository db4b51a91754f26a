/// <summary>The AdMob surface of the local network.</summary>
internal sealed class LocalAdMobSdk : IAdMobSdk
{
    public const string Name = "AdMob";

    private readonly LocalAdNetwork network;

    public LocalAdMobSdk(LocalAdNetwork network)
    {
        this.network = network;
        // One rewarded video serves the whole SDK, while interstitials and banners are made anew
        // on each call. The network is still under construction here, so the video's constructor
        // may only store it.
        RewardedVideo = new LocalAdMobRewardedVideo(network);
    }

    public IAdMobRewardedVideo RewardedVideo { get; }

    public void SetPauseInBackground(bool pause) => network.Log($"AdMob pauses the application in the background: {pause}");

    public void Initialize(string appId) => network.Log($"AdMob started for the application \"{appId}\"");

    public IAdMobInterstitial CreateInterstitial(string adUnitId) => new LocalAdMobInterstitial(network, adUnitId);

    /// <summary>
    /// Each banner has its own load state and shows nothing until its LoadAd has been answered.
    /// </summary>
    public IAdMobBanner CreateBanner(string adUnitId, AdMobAdSize size, AdMobAdPosition position) =>
        new LocalAdMobBanner(network, adUnitId, size, position);
}
