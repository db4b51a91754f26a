/// <summary>An AdMob interstitial of the local network.</summary>
internal sealed class LocalAdMobInterstitial : IAdMobInterstitial, IAdCardListener
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit unit = new();
    private readonly string what;
    // A player may press the card's visit button again and again: its callback is made once, when first needed.
    private Action? opened;
    private Action? visited;
    private Action? closed;
    /// <summary>
    /// Set by Destroy and read when a load answers on the network's thread, hence volatile.
    /// </summary>
    private volatile bool destroyed;

    public LocalAdMobInterstitial(LocalAdNetwork network, string adUnitId)
    {
        this.network = network;
        AdUnitId = adUnitId;
        what = $"AdMob interstitial {adUnitId}";
    }

    public string AdUnitId { get; }

    public event Action<IAdMobInterstitial> Loaded = delegate { };

    public event Action<IAdMobInterstitial, AdMobFailure> FailedToLoad = delegate { };

    public event Action<IAdMobInterstitial> Opening = delegate { };

    public event Action<IAdMobInterstitial> Closed = delegate { };

    public event Action<IAdMobInterstitial> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request)
    {
        if (destroyed) return;
        // The answer comes after a delay, so destroyed is checked again inside: a Destroy in
        // between silences both events. If a load is already under way this callback is dropped
        // and the earlier one answers.
        network.Load(unit, what, failure =>
        {
            if (destroyed) return;
            if (failure == null) Loaded(this);
            else FailedToLoad(this, new AdMobFailure(failure));
        });
    }

    public bool IsLoaded() => !destroyed && unit.IsLoaded;

    public void Show()
    {
        // TryConsume empties the unit, so each Show needs a load of its own. A destroyed
        // interstitial stops before that and consumes nothing.
        if (destroyed || !unit.TryConsume())
        {
            network.Log(what, " is not loaded; nothing shown");
            return;
        }
        network.ShowCard(AdCard.Interstitial(LocalAdMobSdk.Name, this, network.Settings), what);
    }

    /// <summary>
    /// Only sets the flag. A card already on screen stays there and still raises its Opening,
    /// LeavingApplication and Closed events.
    /// </summary>
    public void Destroy() => destroyed = true;

    /// <summary>
    /// The card reports on the game's thread; posting moves the event to the network's callback
    /// thread, where handlers run.
    /// </summary>
    void IAdCardListener.Shown() => network.Callbacks.Post(opened ??= () => Opening(this));

    void IAdCardListener.Visited() => network.Callbacks.Post(visited ??= () => LeavingApplication(this));

    /// <summary>
    /// The flag is ignored, as an interstitial's Closed event carries no reward.
    /// </summary>
    void IAdCardListener.Closed(bool rewarded) => network.Callbacks.Post(closed ??= () => Closed(this));
}
