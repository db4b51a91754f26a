/// <summary>
/// Checks which events reach the social service through a FacebookEventsManager created at launch.
/// Two tests use the local service and read its events back from the events file; the third puts a
/// PendingFacebook in its place to hold the service's start-up open until Complete() is called.
/// </summary>
public class FacebookEventsManagerTests : IDisposable
{
    private static readonly DateTime Day = new(2024, 5, 6, 9, 0, 0);

    private readonly AnalyticsSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The events file is shared by the services, so only the social one's lines are kept.
    /// </summary>
    private List<LoggedEvent> Social() => session.Events().Where(e => e.Service == LocalFacebook.ServiceName).ToList();

    [Fact]
    public void ActivationIsLoggedAtStartAndAtEveryReturnToTheForeground()
    {
        session.Launch(Day, startup: () => StaticInstaller.CreateManager<FacebookEventsManager>());

        // Two of the four changes are returns to the foreground, which with the activation at
        // start makes three. Each change gets a frame of its own, or the loss of focus would be
        // overwritten before the host could see it.
        foreach (bool focus in new[] { false, true, false, true })
        {
            session.Host.Backend.HasFocus = focus;
            session.Host.Step();
        }

        Assert.Equal(3, Social().Count(e => e.Name == "fb_mobile_activate_app"));
    }

    [Fact]
    public void StandardEventsReachTheSocialServiceThroughTheAnalyticManager()
    {
        var analytic = session.Launch(Day, startup: () => StaticInstaller.CreateManager<FacebookEventsManager>());

        analytic.Swype();
        analytic.UnlockedAchievement("Frost");
        analytic.ViewedContentAd("REWARDED");
        analytic.SpentCredits(1);

        // The first event is the activation from the launch. A missing value or parameter list
        // prints as nothing, which is why some expected texts end in spaces.
        var events = Social().Skip(1).Select(e => $"{e.Name} {e.Value} {string.Join(",", e.Params?.Select(p => $"{p.Key}={p.Text}") ?? [])}");
        Assert.Equal(new[]
        {
            "fb_mobile_tutorial_completion  ",
            "fb_mobile_achievement_unlocked  fb_content_id=Frost",
            "fb_mobile_content_view  fb_content_type=ad,fb_content_id=REWARDED",
            "fb_mobile_spent_credits 1.0 ",
        }, events);
    }

    [Fact]
    public void EventsAskedForBeforeTheServiceIsReadyAreDropped()
    {
        var facebook = new PendingFacebook();
        FacebookEventsManager manager = null!;
        session.Launch(Day, startup: () =>
        {
            // Set before the manager is created, so that the manager starts up against the pending
            // service.
            PlatformServices.Instance.Facebook = facebook;
            manager = StaticInstaller.CreateManager<FacebookEventsManager>();
        });

        manager.CompletedTutorial();
        manager.UnlockedAchievement("Frost");
        manager.ViewedContentAd("INTERSTITIAL");
        manager.SpentCredits(1);
        facebook.Complete();
        manager.CompletedTutorial();

        // The four calls made before Complete() are not held back and sent later: only the
        // activation and the one call after it arrive.
        Assert.Equal(new[] { "activate", "fb_mobile_tutorial_completion" }, facebook.Logged);
    }
}
