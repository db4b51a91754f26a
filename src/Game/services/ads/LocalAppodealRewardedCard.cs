/// <summary>Turns what happens to an Appodeal rewarded card into the SDK's rewarded-video callbacks.</summary>
internal sealed class LocalAppodealRewardedCard : IRewardedCardListener
{
    private readonly LocalAppodealSdk sdk;

    public LocalAppodealRewardedCard(LocalAppodealSdk sdk)
    {
        this.sdk = sdk;
    }

    public void Shown() => sdk.Network.Callbacks.Post(() => sdk.RewardedListener?.onRewardedVideoShown());

    public void Rewarded() => sdk.Network.Callbacks.Post(() => sdk.RewardedListener?.onRewardedVideoFinished(1, "reward"));

    public void Visited() => sdk.Network.Callbacks.Post(() => sdk.RewardedListener?.onRewardedVideoClicked());

    public void Closed(bool rewarded) => sdk.Network.Callbacks.Post(() => sdk.RewardedListener?.onRewardedVideoClosed(rewarded));
}
