/// <summary>
/// Stands in for an AdMob banner whose loading the test controls: LoadAd just counts, and the Raise
/// methods fire the events a real load or opening would bring.
/// </summary>
public sealed class FakeAdMobBanner : IAdMobBanner
{
    public FakeAdMobBanner(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public bool IsLoaded { get; set; }

    public bool IsHidden { get; set; }

    public int Loads;

    public event Action<IAdMobBanner> Loaded = delegate { };
    public event Action<IAdMobBanner, AdMobFailure> FailedToLoad = delegate { };
    public event Action<IAdMobBanner> Opening = delegate { };
    public event Action<IAdMobBanner> Closed = delegate { };
    public event Action<IAdMobBanner> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request) => Loads++;

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void RaiseLoaded()
    {
        // Set before the event, so a handler that asks IsLoaded already gets true.
        IsLoaded = true;
        Loaded(this);
    }

    public void RaiseOpening() => Opening(this);
}
