/// <summary>Rewarded-video callbacks; the SDK may call them on a thread of its own.</summary>
public interface IAppodealRewardedVideoListener
{
    void onRewardedVideoLoaded(bool precache);

    void onRewardedVideoFailedToLoad();

    void onRewardedVideoShowFailed();

    void onRewardedVideoShown();

    void onRewardedVideoFinished(double amount, string name);

    void onRewardedVideoClosed(bool finished);

    void onRewardedVideoExpired();

    void onRewardedVideoClicked();
}
