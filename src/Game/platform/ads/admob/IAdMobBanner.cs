/// <summary>A banner of one ad unit; it shows itself when it loads unless it was hidden.</summary>
public interface IAdMobBanner
{
    string AdUnitId { get; }

    bool IsLoaded { get; }

    bool IsHidden { get; }

    void LoadAd(AdMobRequest request);

    void Show();

    void Hide();

    event Action<IAdMobBanner> Loaded;

    event Action<IAdMobBanner, AdMobFailure> FailedToLoad;

    event Action<IAdMobBanner> Opening;

    event Action<IAdMobBanner> Closed;

    event Action<IAdMobBanner> LeavingApplication;
}
