/// <summary>A local network banner whose callbacks are counted on their way to the adapter, and which other threads can raise too.</summary>
internal sealed class TappedAdMobBanner : IAdMobBanner
{
    private readonly IAdMobBanner inner;
    private readonly CallbackTally tally;
    /// <summary>
    /// TappedAdMobSdk passes a delegate that stores this banner as the one its own Raise calls back
    /// on, so the banner loaded latest takes over from earlier ones.
    /// </summary>
    private readonly Action<TappedAdMobBanner> loadAsked;

    /// <param name="loadAsked">Told when the adapter first loads it: from then on the SDK may call back.</param>
    public TappedAdMobBanner(IAdMobBanner inner, CallbackTally tally, Action<TappedAdMobBanner> loadAsked)
    {
        this.inner = inner;
        this.tally = tally;
        this.loadAsked = loadAsked;
        // Every network callback goes through Raise, so it is counted on the same path as one made
        // by another thread. The inner sender is dropped, and subscribers get this wrapper
        // instead.
        inner.Loaded += _ => Raise("Loaded");
        inner.FailedToLoad += (_, _) => Raise("FailedToLoad");
        inner.Opening += _ => Raise("Opening");
        inner.Closed += _ => Raise("Closed");
        inner.LeavingApplication += _ => Raise("LeavingApplication");
    }

    public string AdUnitId => inner.AdUnitId;

    public bool IsLoaded => inner.IsLoaded;

    public bool IsHidden => inner.IsHidden;

    /// <summary>
    /// The empty handler keeps the event from being null, so Raise can invoke it before the adapter
    /// subscribes.
    /// </summary>
    public event Action<IAdMobBanner> Loaded = delegate { };

    public event Action<IAdMobBanner, AdMobFailure> FailedToLoad = delegate { };

    public event Action<IAdMobBanner> Opening = delegate { };

    public event Action<IAdMobBanner> Closed = delegate { };

    public event Action<IAdMobBanner> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request)
    {
        // Runs on every load and before the inner call, so other threads may already raise
        // callbacks while the inner load is still under way.
        loadAsked(this);
        inner.LoadAd(request);
    }

    public void Show() => inner.Show();

    public void Hide() => inner.Hide();

    public void Raise(string callback)
    {
        // The prefix makes the key match AdCallback names: "Loaded" is counted as "AdMob banner
        // Loaded", from which CallbackTally expects one SHOW.
        tally.Add("AdMob banner " + callback);
        switch (callback)
        {
            case "Loaded": Loaded(this); break;
            // The network's own failure is replaced by this fixed one. AdCallback expects an ERROR
            // change from it but, unlike for the interstitial, no error report.
            case "FailedToLoad": FailedToLoad(this, new AdMobFailure("Hammered")); break;
            case "Opening": Opening(this); break;
            case "Closed": Closed(this); break;
            case "LeavingApplication": LeavingApplication(this); break;
            default: throw new ArgumentException("no such banner callback: " + callback);
        }
    }
}
