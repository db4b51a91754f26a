/// <summary>An AdMob SDK that does what the test says, on the test's thread, and remembers what it was asked.</summary>
public sealed class FakeAdMobSdk : IAdMobSdk
{
    /// <summary>
    /// Holds pause, initialize and banner creation calls. Interstitials are not noted here, so look
    /// for them in Interstitials.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Creation order is kept, so a test can pick out a given ad and raise its events.
    /// </summary>
    public readonly List<FakeAdMobInterstitial> Interstitials = new();
    public readonly List<FakeAdMobBanner> Banners = new();

    public FakeAdMobRewardedVideo Video { get; } = new();

    /// <summary>
    /// The same object on each read, so handlers the game attaches are the ones that Video's Raise
    /// methods reach.
    /// </summary>
    public IAdMobRewardedVideo RewardedVideo => Video;

    public void SetPauseInBackground(bool pause) => Calls.Add($"PauseInBackground {pause}");

    public void Initialize(string appId) => Calls.Add($"Initialize {appId}");

    public IAdMobInterstitial CreateInterstitial(string adUnitId)
    {
        var interstitial = new FakeAdMobInterstitial(adUnitId);
        Interstitials.Add(interstitial);
        return interstitial;
    }

    public IAdMobBanner CreateBanner(string adUnitId, AdMobAdSize size, AdMobAdPosition position)
    {
        var banner = new FakeAdMobBanner(adUnitId);
        Banners.Add(banner);
        Calls.Add($"CreateBanner {adUnitId} {size.Width}x{size.Height} {position}");
        return banner;
    }
}
