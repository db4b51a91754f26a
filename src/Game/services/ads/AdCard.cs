/// <summary>
/// One full-screen advertisement on the overlay. An interstitial can be closed after a delay;
/// a rewarded one can be closed at once and pays once it has been watched long enough.
/// </summary>
internal sealed class AdCard
{
    private readonly float closeDelay;
    private readonly float rewardAfter;
    private double shownAt;

    private AdCard(string network, IAdCardListener listener, float closeDelay, float rewardAfter)
    {
        Network = network;
        Listener = listener;
        this.closeDelay = closeDelay;
        this.rewardAfter = rewardAfter;
    }

    public static AdCard Interstitial(string network, IAdCardListener listener, LocalAdNetworkSettings settings) =>
        new(network, listener, settings.InterstitialCloseDelaySeconds, 0f);

    public static AdCard Rewarded(string network, IRewardedCardListener listener, LocalAdNetworkSettings settings) =>
        new(network, listener, 0f, settings.RewardAfterSeconds);

    public string Network { get; }

    public IAdCardListener Listener { get; }

    public bool IsRewarded => Listener is IRewardedCardListener;

    public bool Paid { get; private set; }

    public void Begin(double now)
    {
        shownAt = now;
        Listener.Shown();
    }

    public bool CanClose(double now) => now - shownAt >= closeDelay;

    /// <summary>Whole seconds left on the card's countdown (to the close button or to the reward); 0 when it has run out.</summary>
    public int SecondsLeft(double now)
    {
        double target = IsRewarded ? rewardAfter : closeDelay;
        return Math.Max(0, (int)Math.Ceiling(target - (now - shownAt)));
    }

    /// <summary>Pays the reward once its time has come.</summary>
    public void Tick(double now)
    {
        if (Paid || Listener is not IRewardedCardListener rewarded || now - shownAt < rewardAfter) return;
        Paid = true;
        rewarded.Rewarded();
    }

    public void Visit() => Listener.Visited();

    public void Close() => Listener.Closed(Paid);
}
