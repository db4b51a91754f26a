/*
 * Follows PushManager from the set-up of the push service to the unlocking of a skin. Launch
 * creates the manager during start-up with a RecordingSkins catalogue and, unless told otherwise,
 * a ScriptedPush as the service. ScriptedPush makes its callbacks on a thread of its own and the
 * manager acts on them in a frame, so a test calls Open or ReportIds, then steps the host, then
 * looks at the skins and the log.
 */
using Frostclimb.Engine;

public class PushManagerTests : IDisposable
{
    private static readonly DateTime Day = new(2024, 5, 6, 9, 0, 0);

    private readonly AnalyticsSession session = new();
    private readonly RecordingSkins skins = new("Ball", "Frost");
    private readonly ScriptedPush push = new();
    private PushManager manager = null!;

    public void Dispose() => session.Dispose();

    /// <param name="localService">Keep the push service on this machine (the profile's inbox) instead of the scripted one.</param>
    private void Launch(bool localService = false) => session.Launch(Day, startup: () =>
    {
        // The service has to be in place before the manager is created, as the manager registers
        // its handlers with the one it finds.
        if (!localService) PlatformServices.Instance.OneSignal = push;
        manager = StaticInstaller.CreateManager<PushManager>();
        manager.skins = skins;
    });

    private IEnumerable<string> PushLines() => session.Profile.Lines.Select(l => l.Message).Where(m => m.StartsWith("[OneSignal]"));

    [Fact]
    public void StartSetsUpTheServiceWithTheBuildsApplicationIdAndTakesItsPlayerId()
    {
        Launch();
        push.ReportIds("player-7");
        session.Host.Step();

        string appId = PlatformServices.Instance.Settings.OneSignalAppId;
        Assert.True(ServiceSettings.IsGuid(appId));
        // The whole list is compared, so the order of the set-up calls counts, and an extra call
        // would fail as well.
        Assert.Equal(new[] { $"StartInit {appId} none", "HandleNotificationOpened", "EndInit", "IdsAvailable", "SetInFocusDisplaying Notification" }, push.Calls);
        Assert.Equal("player-7", manager.playerID);
        Assert.Contains("[OneSignal] PlayerID: player-7", PushLines());
    }

    [Fact]
    public void NotificationsFromTheServiceThreadGrantTheirSkinOnTheMainLoop()
    {
        Launch();
        int mainLoop = Environment.CurrentManagedThreadId;

        push.Open(("add_skin", "Frost"));
        push.Open(("add_skin", "Frost"));
        // Open returns only after the handler has finished, so an empty list here shows that the
        // service's thread unlocks nothing itself; the step below does it.
        Assert.Empty(skins.Unlocked);
        session.Host.Step();

        // Each notification is passed on; the catalogue keeps one notice per skin.
        Assert.Equal(new[] { ("Frost", mainLoop), ("Frost", mainLoop) }, skins.Unlocked);
        Assert.Equal(2, PushLines().Count(l => l == "[OneSignal] Opened Message!"));
        Assert.Empty(session.Profile.Errors);
    }

    [Fact]
    public void EveryKeyIsLoggedInOrderAndOnlyAddSkinActs()
    {
        Launch();

        // The values have different types on purpose: the long 3 is logged as "3" and the bool as
        // "True".
        push.Open(("campaign", "spring"), ("add_skin", "Ball"), ("count", 3L), ("vip", true));
        session.Host.Step();

        Assert.Equal(new[]
        {
            "[OneSignal] Opened Message!",
            "[OneSignal] Key: campaign Value: spring",
            "[OneSignal] Key: add_skin Value: Ball",
            "[OneSignal] Key: count Value: 3",
            "[OneSignal] Key: vip Value: True",
        }, PushLines());
        Assert.Equal("Ball", Assert.Single(skins.Unlocked).id);
    }

    /// <summary>
    /// "frost" differs from the known "Frost" only in case, so ids must match exactly. The empty id
    /// is treated as one more unknown skin.
    /// </summary>
    [Theory]
    [InlineData("Glacier")]
    [InlineData("frost")]
    [InlineData("")]
    public void SkinIdThatIsNotInTheCatalogueIsLoggedAndChangesNothing(string id)
    {
        Launch();
        // Taken after the launch, so that only a change made by the notification could make the
        // saved text differ.
        string saved = Prefs.GetString(SaveSystem.PrefsKey);

        push.Open(("add_skin", id));
        session.Host.Step();

        Assert.Empty(skins.Unlocked);
        Assert.Equal(saved, Prefs.GetString(SaveSystem.PrefsKey));
        Assert.Contains(session.Profile.Errors, e => e.Contains($"\"{id}\""));
    }

    [Fact]
    public void NotificationWithoutDataOnlyLogsTheOpening()
    {
        Launch();

        // Null leaves additionalData itself null, which is not the same as an empty set of keys.
        push.Open(null);
        session.Host.Step();

        Assert.Equal(new[] { "[OneSignal] Opened Message!" }, PushLines());
    }

    [Fact]
    public void PushCommandGrantsTheSkinWhileTheGameRunsAndAtTheNextStart()
    {
        // Waits in the inbox before the launch and so covers a start with a notification pending;
        // the one sent by the command below covers the running game.
        PushInbox.Deliver(session.Profile.Folder, """{"add_skin":"Ball"}""");
        Launch(localService: true);

        int status = PushCommand.Run(["--data-dir", session.Profile.Folder, """{"add_skin":"Frost"}"""]);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The local service delivers in its own time, so frames are stepped until both skins are
        // there. The deadline turns a lost notification into a failed assert instead of an endless
        // loop.
        while (skins.Unlocked.Count < 2 && DateTime.UtcNow < deadline)
        {
            session.Host.Step();
            Thread.Sleep(10);
        }

        Assert.Equal(0, status);
        Assert.Equal(new[] { "Ball", "Frost" }, skins.Unlocked.Select(u => u.id));
        // Notifications that were taken must be gone from the inbox, or the next start would grant
        // them again.
        Assert.Empty(Directory.GetFiles(PushFolders.Inbox(session.Profile.Folder)));
        // Frames are stepped inside the wait as well, because the id may arrive after the skins.
        Assert.True(SpinWait.SpinUntil(() => { session.Host.Step(); return ServiceSettings.IsGuid(manager.playerID); }, TimeSpan.FromSeconds(10)));
    }
}
