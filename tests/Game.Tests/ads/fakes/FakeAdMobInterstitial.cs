/// <summary>
/// Stands in for an AdMob interstitial: requests to load, show or destroy are merely noted, and the
/// test plays the SDK's part by calling the Raise methods, which fire the matching events.
/// </summary>
public sealed class FakeAdMobInterstitial : IAdMobInterstitial
{
    public FakeAdMobInterstitial(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    /// <summary>
    /// IsLoaded answers from this field. RaiseLoaded sets it before firing Loaded; Show and
    /// RaiseClosed leave it set, so a test clears it itself.
    /// </summary>
    public bool Loaded_;
    public int Loads;
    public int Shows;
    public bool Destroyed;

    public event Action<IAdMobInterstitial> Loaded = delegate { };
    public event Action<IAdMobInterstitial, AdMobFailure> FailedToLoad = delegate { };
    public event Action<IAdMobInterstitial> Opening = delegate { };
    public event Action<IAdMobInterstitial> Closed = delegate { };
    public event Action<IAdMobInterstitial> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request) => Loads++;

    public bool IsLoaded() => Loaded_;

    public void Show() => Shows++;

    public void Destroy() => Destroyed = true;

    public void RaiseLoaded()
    {
        Loaded_ = true;
        Loaded(this);
    }

    public void RaiseFailed(string message) => FailedToLoad(this, new AdMobFailure(message));

    public void RaiseOpening() => Opening(this);

    public void RaiseClosed() => Closed(this);

    public void RaiseLeaving() => LeavingApplication(this);
}
