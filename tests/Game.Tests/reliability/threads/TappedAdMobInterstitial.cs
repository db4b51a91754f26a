/// <summary>A local network interstitial whose callbacks are counted on their way to the adapter, and which other threads can raise too.</summary>
internal sealed class TappedAdMobInterstitial : IAdMobInterstitial
{
    private readonly IAdMobInterstitial inner;
    private readonly CallbackTally tally;
    /// <summary>
    /// Invoked with this wrapper on each load; TappedAdMobSdk uses it to remember which
    /// interstitial its Raise should reach.
    /// </summary>
    private readonly Action<TappedAdMobInterstitial> loadAsked;

    /// <param name="loadAsked">Told when the adapter first loads it: from then on the SDK may call back.</param>
    public TappedAdMobInterstitial(IAdMobInterstitial inner, CallbackTally tally, Action<TappedAdMobInterstitial> loadAsked)
    {
        this.inner = inner;
        this.tally = tally;
        this.loadAsked = loadAsked;
        // The wrapper listens from construction, before the adapter can hold it, so no later
        // network callback goes uncounted. Handlers receive the wrapper, not the inner object the
        // event came from.
        inner.Loaded += _ => Raise("Loaded");
        inner.FailedToLoad += (_, _) => Raise("FailedToLoad");
        inner.Opening += _ => Raise("Opening");
        inner.Closed += _ => Raise("Closed");
        inner.LeavingApplication += _ => Raise("LeavingApplication");
    }

    public string AdUnitId => inner.AdUnitId;

    /// <summary>
    /// Starting from an empty delegate lets Raise fire without a null check when nobody has
    /// subscribed.
    /// </summary>
    public event Action<IAdMobInterstitial> Loaded = delegate { };

    public event Action<IAdMobInterstitial, AdMobFailure> FailedToLoad = delegate { };

    public event Action<IAdMobInterstitial> Opening = delegate { };

    public event Action<IAdMobInterstitial> Closed = delegate { };

    public event Action<IAdMobInterstitial> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request)
    {
        // Must come before the inner load if other threads are to reach this interstitial while
        // that load is running.
        loadAsked(this);
        inner.LoadAd(request);
    }

    public bool IsLoaded() => inner.IsLoaded();

    public void Show() => inner.Show();

    /// <summary>
    /// Only the inner ad is destroyed. The wrapper keeps its subscribers, and TappedAdMobSdk keeps
    /// pointing at it until another interstitial is loaded, so Raise can still deliver callbacks
    /// afterwards.
    /// </summary>
    public void Destroy() => inner.Destroy();

    public void Raise(string callback)
    {
        // Counted before the handlers run, so the tally already holds the callback when its
        // effects appear. "Closed" becomes "AdMob interstitial Closed", the name AdCallback lists.
        tally.Add("AdMob interstitial " + callback);
        switch (callback)
        {
            case "Loaded": Loaded(this); break;
            // Both an ERROR change and an error report are expected for each of these.
            case "FailedToLoad": FailedToLoad(this, new AdMobFailure("Hammered")); break;
            case "Opening": Opening(this); break;
            case "Closed": Closed(this); break;
            case "LeavingApplication": LeavingApplication(this); break;
            default: throw new ArgumentException("no such interstitial callback: " + callback);
        }
    }
}
