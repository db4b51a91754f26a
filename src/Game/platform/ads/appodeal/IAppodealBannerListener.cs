/// <summary>Banner callbacks; the SDK may call them on a thread of its own.</summary>
public interface IAppodealBannerListener
{
    void onBannerLoaded(int height, bool isPrecache);

    void onBannerFailedToLoad();

    void onBannerShown();

    void onBannerClicked();

    void onBannerExpired();
}
