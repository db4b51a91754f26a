/// <summary>The SDK's shared rewarded video; its events may arrive on a thread of the SDK's own.</summary>
public interface IAdMobRewardedVideo
{
    /// <summary>The ad unit id of the last load, or null before the first.</summary>
    string? AdUnitId { get; }

    void LoadAd(AdMobRequest request, string adUnitId);

    bool IsLoaded();

    void Show();

    event Action Loaded;

    event Action<AdMobFailure> FailedToLoad;

    event Action Opening;

    event Action Started;

    event Action<AdMobReward> Rewarded;

    event Action Closed;

    event Action LeftApplication;
}
