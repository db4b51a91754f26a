/// <summary>Stands between the SDK and the adapter's listeners: counts each callback, then passes it on.</summary>
internal sealed class TappedAppodealListener(CallbackTally tally) : IAppodealRewardedVideoListener, IAppodealInterstitialListener, IAppodealBannerListener
{
    /// <summary>
    /// Null until TappedAppodealSdk sets it, which it does before registering this object with the
    /// inner SDK. Volatile because Raise may read it on a different thread from the one that set
    /// it.
    /// </summary>
    public volatile IAppodealRewardedVideoListener? Rewarded;
    public volatile IAppodealInterstitialListener? Interstitial;
    public volatile IAppodealBannerListener? Banner;

    /// <summary>Calls back by the name of <see cref="AdCallback.All"/>; false before the adapter listens.</summary>
    public bool Raise(string callback)
    {
        // All three listeners must be set, even to raise a callback of just one kind: with only
        // the rewarded and interstitial ones in place, "onRewardedVideoShown" still returns false.
        // Nothing is counted in that case, so the tally holds no callback that the adapter could
        // not receive.
        if (Rewarded == null || Interstitial == null || Banner == null) return false;
        switch (callback)
        {
            // The labels follow the method names, while AdCallback.All spells them as plain
            // strings, so renaming a method means changing its entry there too. Each case calls
            // this object's own method, which does the counting; adding to the tally here as well
            // would count twice.
            case nameof(onRewardedVideoLoaded): onRewardedVideoLoaded(false); break;
            case nameof(onRewardedVideoFailedToLoad): onRewardedVideoFailedToLoad(); break;
            case nameof(onRewardedVideoShowFailed): onRewardedVideoShowFailed(); break;
            case nameof(onRewardedVideoShown): onRewardedVideoShown(); break;
            // Arguments are fixed for raised callbacks, whereas those coming from the network keep
            // their own values.
            case nameof(onRewardedVideoFinished): onRewardedVideoFinished(1, "hammer"); break;
            case nameof(onRewardedVideoClosed): onRewardedVideoClosed(true); break;
            case nameof(onRewardedVideoExpired): onRewardedVideoExpired(); break;
            case nameof(onRewardedVideoClicked): onRewardedVideoClicked(); break;
            case nameof(onInterstitialLoaded): onInterstitialLoaded(false); break;
            case nameof(onInterstitialFailedToLoad): onInterstitialFailedToLoad(); break;
            case nameof(onInterstitialShowFailed): onInterstitialShowFailed(); break;
            case nameof(onInterstitialShown): onInterstitialShown(); break;
            case nameof(onInterstitialClosed): onInterstitialClosed(); break;
            case nameof(onInterstitialClicked): onInterstitialClicked(); break;
            case nameof(onInterstitialExpired): onInterstitialExpired(); break;
            case nameof(onBannerLoaded): onBannerLoaded(50, false); break;
            case nameof(onBannerFailedToLoad): onBannerFailedToLoad(); break;
            case nameof(onBannerShown): onBannerShown(); break;
            case nameof(onBannerClicked): onBannerClicked(); break;
            case nameof(onBannerExpired): onBannerExpired(); break;
            // Once the adapter listens, an unknown name throws instead of returning false, so a
            // caller can read false as "not yet" and try again.
            default: throw new ArgumentException("no such Appodeal callback: " + callback);
        }
        return true;
    }

    /// <summary>
    /// Pass counts the callback and returns this object, so the listener field is read after the
    /// count. The null-forgiving mark relies on the listener being set first: Raise checks for it,
    /// and TappedAppodealSdk stores it before the network can call here.
    /// </summary>
    public void onRewardedVideoLoaded(bool precache) => Pass(nameof(onRewardedVideoLoaded)).Rewarded!.onRewardedVideoLoaded(precache);

    public void onRewardedVideoFailedToLoad() => Pass(nameof(onRewardedVideoFailedToLoad)).Rewarded!.onRewardedVideoFailedToLoad();

    public void onRewardedVideoShowFailed() => Pass(nameof(onRewardedVideoShowFailed)).Rewarded!.onRewardedVideoShowFailed();

    /// <summary>
    /// One call adds one to "onRewardedVideoShown", for which CallbackTally expects one SHOW change
    /// of the Appodeal rewarded video.
    /// </summary>
    public void onRewardedVideoShown() => Pass(nameof(onRewardedVideoShown)).Rewarded!.onRewardedVideoShown();

    public void onRewardedVideoFinished(double amount, string name) => Pass(nameof(onRewardedVideoFinished)).Rewarded!.onRewardedVideoFinished(amount, name);

    public void onRewardedVideoClosed(bool finished) => Pass(nameof(onRewardedVideoClosed)).Rewarded!.onRewardedVideoClosed(finished);

    public void onRewardedVideoExpired() => Pass(nameof(onRewardedVideoExpired)).Rewarded!.onRewardedVideoExpired();

    public void onRewardedVideoClicked() => Pass(nameof(onRewardedVideoClicked)).Rewarded!.onRewardedVideoClicked();

    public void onInterstitialLoaded(bool isPrecache) => Pass(nameof(onInterstitialLoaded)).Interstitial!.onInterstitialLoaded(isPrecache);

    /// <summary>
    /// Counts towards both the expected ERROR changes and the expected error reports.
    /// </summary>
    public void onInterstitialFailedToLoad() => Pass(nameof(onInterstitialFailedToLoad)).Interstitial!.onInterstitialFailedToLoad();

    public void onInterstitialShowFailed() => Pass(nameof(onInterstitialShowFailed)).Interstitial!.onInterstitialShowFailed();

    public void onInterstitialShown() => Pass(nameof(onInterstitialShown)).Interstitial!.onInterstitialShown();

    public void onInterstitialClosed() => Pass(nameof(onInterstitialClosed)).Interstitial!.onInterstitialClosed();

    public void onInterstitialClicked() => Pass(nameof(onInterstitialClicked)).Interstitial!.onInterstitialClicked();

    public void onInterstitialExpired() => Pass(nameof(onInterstitialExpired)).Interstitial!.onInterstitialExpired();

    /// <summary>
    /// Counted, but no change is expected from it; the SHOW belongs to onBannerShown, so a load
    /// followed by a show adds two to Total and one to the expected changes.
    /// </summary>
    public void onBannerLoaded(int height, bool isPrecache) => Pass(nameof(onBannerLoaded)).Banner!.onBannerLoaded(height, isPrecache);

    public void onBannerFailedToLoad() => Pass(nameof(onBannerFailedToLoad)).Banner!.onBannerFailedToLoad();

    public void onBannerShown() => Pass(nameof(onBannerShown)).Banner!.onBannerShown();

    public void onBannerClicked() => Pass(nameof(onBannerClicked)).Banner!.onBannerClicked();

    public void onBannerExpired() => Pass(nameof(onBannerExpired)).Banner!.onBannerExpired();

    private TappedAppodealListener Pass(string callback)
    {
        // Counting comes before delivery, so a callback is in the tally by the time the adapter
        // acts on it, even if the adapter's handler throws. The name is used as it stands, without
        // the prefix that the AdMob wrappers add.
        tally.Add(callback);
        return this;
    }
}
