/// <summary>Turns what happens to an Appodeal interstitial card into the SDK's interstitial callbacks.</summary>
internal sealed class LocalAppodealInterstitialCard : IAdCardListener
{
    private readonly LocalAppodealSdk sdk;
    // Made once: the card is shown and clicked again and again in play.
    private readonly Action shown;
    private readonly Action visited;
    private readonly Action closed;

    public LocalAppodealInterstitialCard(LocalAppodealSdk sdk)
    {
        this.sdk = sdk;
        shown = () => sdk.InterstitialListener?.onInterstitialShown();
        visited = () => sdk.InterstitialListener?.onInterstitialClicked();
        closed = () => sdk.InterstitialListener?.onInterstitialClosed();
    }

    public void Shown() => sdk.Network.Callbacks.Post(shown);

    public void Visited() => sdk.Network.Callbacks.Post(visited);

    public void Closed(bool rewarded) => sdk.Network.Callbacks.Post(closed);
}
