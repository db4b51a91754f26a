/// <summary>One full-screen advertisement of one ad unit; its events may arrive on a thread of the SDK's own.</summary>
public interface IAdMobInterstitial
{
    string AdUnitId { get; }

    void LoadAd(AdMobRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Frees the object; an advertisement already on screen still reports its close.</summary>
    void Destroy();

    event Action<IAdMobInterstitial> Loaded;

    event Action<IAdMobInterstitial, AdMobFailure> FailedToLoad;

    event Action<IAdMobInterstitial> Opening;

    event Action<IAdMobInterstitial> Closed;

    event Action<IAdMobInterstitial> LeavingApplication;
}
