/// <summary>An AdMob interstitial of the local network.</summary>
internal sealed class LocalAdMobInterstitial : IAdMobInterstitial, IAdCardListener
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit unit = new();
    private volatile bool destroyed;

    public LocalAdMobInterstitial(LocalAdNetwork network, string adUnitId)
    {
        this.network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action<IAdMobInterstitial> Loaded = delegate { };

    public event Action<IAdMobInterstitial, AdMobFailure> FailedToLoad = delegate { };

    public event Action<IAdMobInterstitial> Opening = delegate { };

    public event Action<IAdMobInterstitial> Closed = delegate { };

    public event Action<IAdMobInterstitial> LeavingApplication = delegate { };

    private string What => $"AdMob interstitial {AdUnitId}";

    public void LoadAd(AdMobRequest request)
    {
        if (destroyed) return;
        network.Load(unit, What, failure =>
        {
            if (destroyed) return;
            if (failure == null) Loaded(this);
            else FailedToLoad(this, new AdMobFailure(failure));
        });
    }

    public bool IsLoaded() => !destroyed && unit.IsLoaded;

    public void Show()
    {
        if (destroyed || !unit.TryConsume())
        {
            network.Log($"{What} is not loaded; nothing shown");
            return;
        }
        network.ShowCard(AdCard.Interstitial(LocalAdMobSdk.Name, this, network.Settings), What);
    }

    public void Destroy() => destroyed = true;

    void IAdCardListener.Shown() => network.Callbacks.Post(() => Opening(this));

    void IAdCardListener.Visited() => network.Callbacks.Post(() => LeavingApplication(this));

    void IAdCardListener.Closed(bool rewarded) => network.Callbacks.Post(() => Closed(this));
}
