/// <summary>
/// The local network's AdMob surface with every ad object tapped: callbacks the network makes
/// are counted as they pass, and <see cref="Raise"/> lets any thread make one more.
/// </summary>
internal sealed class TappedAdMobSdk : IAdMobSdk
{
    private readonly IAdMobSdk inner;
    private readonly CallbackTally tally;
    private readonly TappedAdMobRewardedVideo video;
    private volatile TappedAdMobInterstitial? interstitial;
    private volatile TappedAdMobBanner? banner;

    public TappedAdMobSdk(IAdMobSdk inner, CallbackTally tally)
    {
        this.inner = inner;
        this.tally = tally;
        video = new TappedAdMobRewardedVideo(inner.RewardedVideo, tally);
    }

    public IAdMobRewardedVideo RewardedVideo => video;

    public void SetPauseInBackground(bool pause) => inner.SetPauseInBackground(pause);

    public void Initialize(string appId) => inner.Initialize(appId);

    // An object calls back once the adapter has listened to it and loaded it, as a real SDK's would.
    public IAdMobInterstitial CreateInterstitial(string adUnitId) =>
        new TappedAdMobInterstitial(inner.CreateInterstitial(adUnitId), tally, loaded => interstitial = loaded);

    public IAdMobBanner CreateBanner(string adUnitId, AdMobAdSize size, AdMobAdPosition position) =>
        new TappedAdMobBanner(inner.CreateBanner(adUnitId, size, position), tally, loaded => banner = loaded);

    /// <summary>Calls back as "AdMob KIND EVENT" of <see cref="AdCallback.All"/>, on the latest ad object of that kind loaded; false when there is none yet.</summary>
    public bool Raise(string callback)
    {
        var parts = callback.Split(' ');
        switch (parts[1])
        {
            case "interstitial" when interstitial is { } current: current.Raise(parts[2]); return true;
            case "rewarded": video.Raise(parts[2]); return true;
            case "banner" when banner is { } current: current.Raise(parts[2]); return true;
            default: return false;
        }
    }
}
