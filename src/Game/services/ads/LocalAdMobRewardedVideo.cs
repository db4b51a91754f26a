/// <summary>The shared AdMob rewarded video of the local network.</summary>
internal sealed class LocalAdMobRewardedVideo : IAdMobRewardedVideo, IRewardedCardListener
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit unit = new();
    private volatile string? adUnitId;

    public LocalAdMobRewardedVideo(LocalAdNetwork network)
    {
        this.network = network;
    }

    public string? AdUnitId => adUnitId;

    public event Action Loaded = delegate { };

    public event Action<AdMobFailure> FailedToLoad = delegate { };

    public event Action Opening = delegate { };

    public event Action Started = delegate { };

    public event Action<AdMobReward> Rewarded = delegate { };

    public event Action Closed = delegate { };

    public event Action LeftApplication = delegate { };

    private string What => $"AdMob rewarded video {adUnitId}";

    public void LoadAd(AdMobRequest request, string adUnitId)
    {
        this.adUnitId = adUnitId;
        network.Load(unit, What, failure =>
        {
            if (failure == null) Loaded();
            else FailedToLoad(new AdMobFailure(failure));
        });
    }

    public bool IsLoaded() => unit.IsLoaded;

    public void Show()
    {
        if (!unit.TryConsume())
        {
            network.Log($"{What} is not loaded; nothing shown");
            return;
        }
        network.ShowCard(AdCard.Rewarded(LocalAdMobSdk.Name, this, network.Settings), What);
    }

    void IAdCardListener.Shown() => network.Callbacks.Post(() =>
    {
        Opening();
        Started();
    });

    void IRewardedCardListener.Rewarded() => network.Callbacks.Post(() => Rewarded(new AdMobReward(1, "reward")));

    void IAdCardListener.Visited() => network.Callbacks.Post(() => LeftApplication());

    void IAdCardListener.Closed(bool rewarded) => network.Callbacks.Post(() => Closed());
}
