/// <summary>The Appodeal bottom banner of the local network.</summary>
internal sealed class LocalAppodealBanner : IAdBannerStrip
{
    /// <summary>
    /// The height is used twice: over the width it gives the aspect, 50 / 320 = 0.15625, and it is
    /// reported to the listener with each successful load.
    /// </summary>
    private const int HeightDp = 50;
    private const int WidthDp = 320;

    private readonly LocalAppodealSdk sdk;
    // Made once: the banner is loaded, shown and clicked again and again in play.
    private readonly Action<string?> loadDone;
    private readonly Action shown;
    private readonly Action clicked;

    public LocalAppodealBanner(LocalAppodealSdk sdk)
    {
        this.sdk = sdk;
        // The listener is read when the answer arrives, not when the load starts, so one set in
        // the meantime is told. Without a listener the answer is dropped.
        loadDone = failure =>
        {
            var listener = sdk.BannerListener;
            if (failure == null) listener?.onBannerLoaded(HeightDp, false);
            else listener?.onBannerFailedToLoad();
        };
        shown = () => sdk.BannerListener?.onBannerShown();
        clicked = () => sdk.BannerListener?.onBannerClicked();
    }

    public LocalAdUnit Unit { get; } = new();

    public string Network => LocalAppodealSdk.Name;

    public float Aspect => (float)HeightDp / WidthDp;

    public bool AtTop => false;

    public void Load() => sdk.Network.Load(Unit, "Appodeal banner", loadDone);

    public bool Show()
    {
        if (!Unit.IsLoaded) return false;
        // The shown callback is posted only when the overlay answers true, but the method returns
        // true for any loaded banner. The unit is not consumed, so Show works again after Hide
        // without a new load.
        if (sdk.Network.Overlay.ShowBanner(this)) sdk.Network.Callbacks.Post(shown);
        return true;
    }

    public void Hide() => sdk.Network.Overlay.HideBanner(this);

    public void Clicked() => sdk.Network.Callbacks.Post(clicked);
}
