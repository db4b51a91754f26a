/// <summary>An AdMob banner of the local network: on screen once loaded unless hidden, reloaded now and then.</summary>
internal sealed class LocalAdMobBanner : IAdMobBanner, IAdBannerStrip
{
    private readonly LocalAdNetwork network;
    private readonly LocalAdUnit unit = new();
    private readonly AdMobAdSize size;
    private readonly AdMobAdPosition position;
    /// <summary>
    /// Guards lastRequest and refreshPending, which are touched by whoever calls LoadAd and by the
    /// network's callbacks.
    /// </summary>
    private readonly object refreshGate = new();
    private readonly string what;
    // Made once: the banner reloads now and then for as long as the game runs.
    private readonly Action<string?> loadDone;
    private readonly Action refresh;
    private readonly Action clicked;
    private AdMobRequest? lastRequest;
    private bool refreshPending;
    /// <summary>
    /// Written by Show and Hide and read in LoadDone on the network's thread, hence volatile.
    /// </summary>
    private volatile bool hidden;

    public LocalAdMobBanner(LocalAdNetwork network, string adUnitId, AdMobAdSize size, AdMobAdPosition position)
    {
        this.network = network;
        AdUnitId = adUnitId;
        this.size = size;
        this.position = position;
        what = $"AdMob banner {adUnitId}";
        loadDone = LoadDone;
        refresh = Refresh;
        clicked = () =>
        {
            Opening(this);
            LeavingApplication(this);
        };
    }

    public string AdUnitId { get; }

    public bool IsLoaded => unit.IsLoaded;

    public bool IsHidden => hidden;

    public string Network => LocalAdMobSdk.Name;

    /// <summary>
    /// A 320 x 50 size gives 0.15625. The cast comes before the division to keep the fraction, and
    /// a width of zero or less falls back to 0.15 instead of being divided by.
    /// </summary>
    public float Aspect => size.Width > 0 ? (float)size.Height / size.Width : 0.15f;

    public bool AtTop => position == AdMobAdPosition.Top;

    /// <summary>
    /// The events start with an empty handler, so raising them needs no null check.
    /// </summary>
    public event Action<IAdMobBanner> Loaded = delegate { };

    public event Action<IAdMobBanner, AdMobFailure> FailedToLoad = delegate { };

    public event Action<IAdMobBanner> Opening = delegate { };

    public event Action<IAdMobBanner> Closed = delegate { };

    public event Action<IAdMobBanner> LeavingApplication = delegate { };

    public void LoadAd(AdMobRequest request)
    {
        // Remembered even when the network turns the call down because a load is under way; the
        // next refresh then uses this newer request.
        lock (refreshGate) lastRequest = request;
        network.Load(unit, what, loadDone);
    }

    public void Show()
    {
        // Cleared before the check, so a banner that is still loading is put on screen by LoadDone
        // when its answer comes.
        hidden = false;
        if (unit.IsLoaded) network.Overlay.ShowBanner(this);
    }

    public void Hide()
    {
        // Set first, so that a reload answering later does not bring the strip back.
        hidden = true;
        network.Overlay.HideBanner(this);
    }

    void IAdBannerStrip.Clicked() => network.Callbacks.Post(clicked);

    private void LoadDone(string? failure)
    {
        if (failure == null)
        {
            if (!hidden) network.Overlay.ShowBanner(this);
            Loaded(this);
        }
        else
        {
            FailedToLoad(this, new AdMobFailure(failure));
        }
        // Runs after a failure as well, so a banner that found nothing is tried again when
        // refreshing is on.
        ScheduleRefresh();
    }

    private void ScheduleRefresh()
    {
        float every = network.Settings.BannerRefreshSeconds;
        if (every <= 0) return;
        lock (refreshGate)
        {
            // Keeps one refresh waiting however many loads finish meanwhile. The interval counts
            // from an answer: 30 seconds with a load delay of 1.5 gives a reload about every 31.5
            // seconds.
            if (refreshPending) return;
            refreshPending = true;
        }
        network.Callbacks.Schedule(every, refresh);
    }

    private void Refresh()
    {
        AdMobRequest request;
        lock (refreshGate)
        {
            // Cleared before loading, or the answer to this load could not schedule the next
            // refresh. The request is set by now, because a refresh is only scheduled from
            // LoadDone, which follows a LoadAd.
            refreshPending = false;
            request = lastRequest!;
        }
        LoadAd(request);
    }
}
