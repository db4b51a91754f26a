/// <summary>Turns what happens to an Appodeal rewarded card into the SDK's rewarded-video callbacks.</summary>
internal sealed class LocalAppodealRewardedCard : IRewardedCardListener
{
    private readonly LocalAppodealSdk sdk;
    // Made once: the card is shown, watched and clicked again and again in play.
    private readonly Action shown;
    private readonly Action rewarded;
    private readonly Action visited;
    private readonly Action closedPaid;
    private readonly Action closedUnpaid;

    public LocalAppodealRewardedCard(LocalAppodealSdk sdk)
    {
        this.sdk = sdk;
        shown = () => sdk.RewardedListener?.onRewardedVideoShown();
        rewarded = () => sdk.RewardedListener?.onRewardedVideoFinished(1, "reward");
        visited = () => sdk.RewardedListener?.onRewardedVideoClicked();
        closedPaid = () => sdk.RewardedListener?.onRewardedVideoClosed(true);
        closedUnpaid = () => sdk.RewardedListener?.onRewardedVideoClosed(false);
    }

    public void Shown() => sdk.Network.Callbacks.Post(shown);

    public void Rewarded() => sdk.Network.Callbacks.Post(rewarded);

    public void Visited() => sdk.Network.Callbacks.Post(visited);

    public void Closed(bool rewarded) => sdk.Network.Callbacks.Post(rewarded ? closedPaid : closedUnpaid);
}
