/// <summary>Turns what happens to an Appodeal interstitial card into the SDK's interstitial callbacks.</summary>
internal sealed class LocalAppodealInterstitialCard : IAdCardListener
{
    private readonly LocalAppodealSdk sdk;

    public LocalAppodealInterstitialCard(LocalAppodealSdk sdk)
    {
        this.sdk = sdk;
    }

    public void Shown() => sdk.Network.Callbacks.Post(() => sdk.InterstitialListener?.onInterstitialShown());

    public void Visited() => sdk.Network.Callbacks.Post(() => sdk.InterstitialListener?.onInterstitialClicked());

    public void Closed(bool rewarded) => sdk.Network.Callbacks.Post(() => sdk.InterstitialListener?.onInterstitialClosed());
}
