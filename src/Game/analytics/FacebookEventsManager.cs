/// <summary>
/// Starts the social service, reports an app activation at every start and every return to
/// the foreground, and a few standard app events, which are dropped until the service is ready.
/// </summary>
public class FacebookEventsManager : AbstractManager
{
    private readonly IFacebookSdk sdk = PlatformServices.Instance.Facebook;
    // Refilled for each event on the main loop, as the analytics sender's map is.
    private readonly EventParameters parameters = new();

    protected override void OnInit()
    {
    }

    protected override void Awake() => InitFB();

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) InitFB();
    }

    public void InitFB()
    {
        if (sdk.IsInitialized) sdk.ActivateApp();
        else sdk.Init(sdk.ActivateApp);
    }

    public void CompletedTutorial()
    {
        if (sdk.IsInitialized) sdk.LogAppEvent("fb_mobile_tutorial_completion");
    }

    public void ViewedContentAd(string contentID)
    {
        if (!sdk.IsInitialized) return;
        parameters.Clear();
        parameters.Add("fb_content_type", "ad");
        parameters.Add("fb_content_id", contentID);
        sdk.LogAppEvent("fb_mobile_content_view", null, parameters);
    }

    public void UnlockedAchievement(string skinId)
    {
        if (!sdk.IsInitialized) return;
        parameters.Clear();
        parameters.Add("fb_content_id", skinId);
        sdk.LogAppEvent("fb_mobile_achievement_unlocked", null, parameters);
    }

    public void SpentCredits(float value)
    {
        if (sdk.IsInitialized) sdk.LogAppEvent("fb_mobile_spent_credits", value);
    }
}
