/// <summary>The AdMob advertising SDK as the game uses it: start-up and the three kinds of ad objects.</summary>
public interface IAdMobSdk
{
    /// <summary>Whether the application pauses while an advertisement covers it.</summary>
    void SetPauseInBackground(bool pause);

    void Initialize(string appId);

    IAdMobInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded-video object of the process.</summary>
    IAdMobRewardedVideo RewardedVideo { get; }

    IAdMobBanner CreateBanner(string adUnitId, AdMobAdSize size, AdMobAdPosition position);
}
