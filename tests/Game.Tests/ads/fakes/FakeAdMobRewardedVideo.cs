/// <summary>
/// Stands in for AdMob's rewarded video: LoadAd and Show leave a trace without raising anything,
/// and the test fires the SDK's events through the Raise methods, in the order it wants to try.
/// </summary>
public sealed class FakeAdMobRewardedVideo : IAdMobRewardedVideo
{
    /// <summary>
    /// Stays true after Show and RaiseClosed; a test that needs an unloaded video resets it.
    /// </summary>
    public bool Loaded_;
    public int Shows;

    public string? AdUnitId { get; private set; }

    public event Action Loaded = delegate { };
    public event Action<AdMobFailure> FailedToLoad = delegate { };
    public event Action Opening = delegate { };
    public event Action Started = delegate { };
    public event Action<AdMobReward> Rewarded = delegate { };
    public event Action Closed = delegate { };
    public event Action LeftApplication = delegate { };

    /// <summary>
    /// Keeps the unit id of the latest request, replacing the one before; null means no load was
    /// asked for.
    /// </summary>
    public void LoadAd(AdMobRequest request, string adUnitId) => AdUnitId = adUnitId;

    public bool IsLoaded() => Loaded_;

    public void Show() => Shows++;

    public void RaiseLoaded()
    {
        Loaded_ = true;
        Loaded();
    }

    public void RaiseFailed(string message) => FailedToLoad(new AdMobFailure(message));

    /// <summary>What the SDK reports when the video goes up.</summary>
    public void RaiseShown()
    {
        Opening();
        Started();
    }

    public void RaiseRewarded() => Rewarded(new AdMobReward(1, "coins"));

    public void RaiseClosed() => Closed();

    public void RaiseLeft() => LeftApplication();
}
