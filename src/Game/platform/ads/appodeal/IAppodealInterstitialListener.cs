/// <summary>Interstitial callbacks; the SDK may call them on a thread of its own.</summary>
public interface IAppodealInterstitialListener
{
    void onInterstitialLoaded(bool isPrecache);

    void onInterstitialFailedToLoad();

    void onInterstitialShowFailed();

    void onInterstitialShown();

    void onInterstitialClosed();

    void onInterstitialClicked();

    void onInterstitialExpired();
}
