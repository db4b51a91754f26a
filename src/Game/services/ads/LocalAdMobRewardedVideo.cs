/// <summary>The shared AdMob rewarded video of the local network.</summary>
internal sealed class LocalAdMobRewardedVideo : IAdMobRewardedVideo, IRewardedCardListener
{
    /// <summary>
    /// One object handed to the handlers at every payout.
    /// </summary>
    private static readonly AdMobReward reward = new(1, "reward");

    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit unit = new();
    // Made once: the video is loaded, shown and clicked again and again in play.
    private readonly Action<string?> loadDone;
    private readonly Action shown;
    private readonly Action rewarded;
    private readonly Action visited;
    private readonly Action closed;
    /// <summary>
    /// Volatile because the property may be read from another thread than the one that calls
    /// LoadAd.
    /// </summary>
    private volatile string? adUnitId;
    private string what = "AdMob rewarded video ";

    public LocalAdMobRewardedVideo(LocalAdNetwork network)
    {
        this.network = network;
        loadDone = failure =>
        {
            if (failure == null) Loaded();
            else FailedToLoad(new AdMobFailure(failure));
        };
        // Both events go out in one callback, in this order, so no other posted event falls
        // between them.
        shown = () =>
        {
            Opening();
            Started();
        };
        rewarded = () => Rewarded(reward);
        visited = () => LeftApplication();
        closed = () => Closed();
    }

    public string? AdUnitId => adUnitId;

    public event Action Loaded = delegate { };

    public event Action<AdMobFailure> FailedToLoad = delegate { };

    public event Action Opening = delegate { };

    public event Action Started = delegate { };

    public event Action<AdMobReward> Rewarded = delegate { };

    public event Action Closed = delegate { };

    public event Action LeftApplication = delegate { };

    public void LoadAd(AdMobRequest request, string adUnitId)
    {
        // The log name is rebuilt only when the unit's id changes, so loading the same id again
        // builds no string.
        if (adUnitId != this.adUnitId) what = $"AdMob rewarded video {adUnitId}";
        this.adUnitId = adUnitId;
        network.Load(unit, what, loadDone);
    }

    public bool IsLoaded() => unit.IsLoaded;

    public void Show()
    {
        // Takes the loaded video, so a second Show without a new load in between only logs.
        if (!unit.TryConsume())
        {
            network.Log(what, " is not loaded; nothing shown");
            return;
        }
        network.ShowCard(AdCard.Rewarded(LocalAdMobSdk.Name, this, network.Settings), what);
    }

    void IAdCardListener.Shown() => network.Callbacks.Post(shown);

    /// <summary>
    /// The reward travels by this event alone; the flag given to Closed below is not passed on.
    /// </summary>
    void IRewardedCardListener.Rewarded() => network.Callbacks.Post(rewarded);

    void IAdCardListener.Visited() => network.Callbacks.Post(visited);

    void IAdCardListener.Closed(bool rewarded) => network.Callbacks.Post(closed);
}
