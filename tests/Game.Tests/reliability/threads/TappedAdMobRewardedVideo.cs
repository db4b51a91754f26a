/// <summary>The local network's shared rewarded video, its callbacks counted on their way to the adapter and open to other threads.</summary>
internal sealed class TappedAdMobRewardedVideo : IAdMobRewardedVideo
{
    /// <summary>
    /// TappedAdMobSdk wraps this one video in its constructor and keeps it for good, so there is no
    /// load notice here and Raise can reach it even before the first load.
    /// </summary>
    private readonly IAdMobRewardedVideo inner;
    private readonly CallbackTally tally;

    public TappedAdMobRewardedVideo(IAdMobRewardedVideo inner, CallbackTally tally)
    {
        this.inner = inner;
        this.tally = tally;
        // These events carry no sender, so only the name is passed on. Failure and reward details
        // from the network are dropped, and Raise supplies fixed ones.
        inner.Loaded += () => Raise("Loaded");
        inner.FailedToLoad += _ => Raise("FailedToLoad");
        inner.Opening += () => Raise("Opening");
        inner.Started += () => Raise("Started");
        inner.Rewarded += _ => Raise("Rewarded");
        inner.Closed += () => Raise("Closed");
        inner.LeftApplication += () => Raise("LeftApplication");
    }

    public string? AdUnitId => inner.AdUnitId;

    /// <summary>
    /// Begins with an empty handler because Raise may fire before the adapter has subscribed.
    /// </summary>
    public event Action Loaded = delegate { };

    public event Action<AdMobFailure> FailedToLoad = delegate { };

    public event Action Opening = delegate { };

    public event Action Started = delegate { };

    public event Action<AdMobReward> Rewarded = delegate { };

    public event Action Closed = delegate { };

    public event Action LeftApplication = delegate { };

    public void LoadAd(AdMobRequest request, string adUnitId) => inner.LoadAd(request, adUnitId);

    public bool IsLoaded() => inner.IsLoaded();

    public void Show() => inner.Show();

    public void Raise(string callback)
    {
        // The key is the kind plus the event, so the reward itself is counted as "AdMob rewarded
        // Rewarded". An event name missing from AdCallback would add to Total but to no expected
        // change.
        tally.Add("AdMob rewarded " + callback);
        switch (callback)
        {
            case "Loaded": Loaded(); break;
            case "FailedToLoad": FailedToLoad(new AdMobFailure("Hammered")); break;
            // Opening brings no expected change for a rewarded video; the SHOW is tied to Started.
            case "Opening": Opening(); break;
            case "Started": Started(); break;
            // Subscribers see this same reward whether the network or another thread raised it.
            case "Rewarded": Rewarded(new AdMobReward(1, "hammer")); break;
            case "Closed": Closed(); break;
            case "LeftApplication": LeftApplication(); break;
            default: throw new ArgumentException("no such rewarded callback: " + callback);
        }
    }
}
