/// <summary>
/// Checks which analytics events AdController reports for what an advertisement does, and with
/// which values. The constructor starts a controller served by Appodeal and steps past its hold
/// after start, so full-screen ads may show. Tests then call the controller's handlers directly or
/// raise SDK callbacks through world.Deliver, and read the outcome from the recorded Metrica
/// events. The last test calls OnError from several threads at once to check the hand-over to the
/// game thread.
/// </summary>
public class AdControllerReportTests : IDisposable
{
    private readonly AdsWorld world = new();
    private readonly AdController controller;

    public AdControllerReportTests()
    {
        controller = world.StartServedByAppodeal();
        world.StepFor(1.5);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs the action and returns just the events it added, by skipping those counted beforehand.
    /// No frame is stepped, so a report must be made during the call itself to be seen.
    /// </summary>
    private IReadOnlyList<ReportedEvent> ReportsOf(Action act)
    {
        int before = world.Metrica.Events.Count;
        act();
        return world.Metrica.Events.Skip(before).ToArray();
    }

    private static AdChange Change(AdType type) => new() { adType = type, adNetwork = AdNetworkType.ADMOB, adId = "unit" };

    /// <summary>
    /// A null report means the event is passed over in silence. A rewarded ad's finish is reported
    /// on REWARD, so its CLOSE adds nothing, whereas an interstitial's finish is its CLOSE.
    /// </summary>
    [Theory]
    [InlineData("BANNER", "SHOW", "banner_show")]
    [InlineData("REWARDED", "SHOW", "rewarded_video_start")]
    [InlineData("INTERSTITIAL", "SHOW", "Interstitial_video_start")]
    [InlineData("REWARDED", "REWARD", "rewarded_video_finish")]
    [InlineData("BANNER", "CLICK", "banner_click")]
    [InlineData("REWARDED", "CLICK", "rewarded_video_click")]
    [InlineData("INTERSTITIAL", "CLICK", "Interstitial_video_click")]
    [InlineData("INTERSTITIAL", "CLOSE", "Interstitial_video_finish")]
    [InlineData("REWARDED", "CLOSE", null)]
    [InlineData("BANNER", "CLOSE", null)]
    [InlineData("INTERSTITIAL", "ERROR", null)]
    public void EachAdEventHasItsReport(string kind, string what, string? report)
    {
        // Attribute arguments must be constants, so the type comes in as text and is looked up
        // here; Single throws on a misspelt name.
        var type = new[] { AdType.BANNER, AdType.INTERSTITIAL, AdType.REWARDED }.Single(t => t.value == kind);
        Action<AdChange> handler = what switch
        {
            "SHOW" => controller.OnShowAd,
            "REWARD" => controller.OnRewardAd,
            "CLICK" => controller.OnClickAd,
            "CLOSE" => controller.OnCloseAd,
            _ => controller.OnErrorAd,
        };

        var reports = ReportsOf(() => handler(Change(type)));

        Assert.Equal(report == null ? [] : new[] { report }, reports.Select(r => r.Name));
        if (report != null) Assert.Equal("AdMob", reports[0]["network_id"]);
    }

    [Fact]
    public void BannerShowsAreCountedFromZeroAndTheClickReportsTheCountAndTheTimeShown()
    {
        // The bottom banner is held back until the launch count reaches 2.
        SaveSystem.Set(SaveKeys.AnalyticGeneralCount, 2);
        controller.ShowBottomBanner();
        var banner = world.Appodeal.BannerListener!;

        for (int i = 0; i < 3; i++) world.Deliver(banner.onBannerShown);
        world.StepFor(4.5);
        world.Deliver(banner.onBannerClicked);

        // Each show reports the count before it is added, so three shows give 0, 1, 2 and the
        // click that follows gives 3.
        Assert.Equal(new object[] { 0, 1, 2 }, world.Metrica.Named("banner_show").Select(e => e["banner_count_session"]));
        var click = Assert.Single(world.Metrica.Named("banner_click"));
        Assert.Equal(3, click["banner_count_session"]);
        // The 4.5 seconds stepped and the delivery are reported as a whole number of seconds.
        Assert.Equal(5, click["showing_time"]);
        Assert.Equal("Appodeal", click["network_id"]);
    }

    [Fact]
    public void InterstitialIsReportedWithItsReasonAndItsCloseIsAnnounced()
    {
        int closes = 0;
        controller.OnCloseIntertitital += () => closes++;
        world.Appodeal.LoadedKinds.Add(AppodealAdKind.INTERSTITIAL);
        var interstitial = world.Appodeal.InterstitialListener!;

        Assert.True(controller.ShowAd(ShowAdVideoReason.BEFORE_RUN));
        world.Deliver(interstitial.onInterstitialShown);
        world.StepFor(3.75);
        world.Deliver(interstitial.onInterstitialClicked);
        world.Deliver(interstitial.onInterstitialClosed);

        var click = Assert.Single(world.Metrica.Named("Interstitial_video_click"));
        var finish = Assert.Single(world.Metrica.Named("Interstitial_video_finish"));
        // BEFORE_RUN is reported as 1. The time is 3.75 seconds plus the 0.25 second frame that
        // delivers the click, which makes 4.
        Assert.Equal(
            new object[] { "Appodeal", 1, 4, world.Analytic.runDuration },
            new[] { click["network_id"], click["show_reason"], click["time_from_last_video_sec"], click["last_run_duration_sec"] });
        Assert.Equal(1, finish["show_reason"]);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void LoadErrorsFromNetworkThreadsAreAllReportedOnTheGameThreadInOrder()
    {
        const int threads = 8, perThread = 250;
        // The barrier releases the threads together, so that their calls really overlap.
        var start = new Barrier(threads);
        var senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int n = 0; n < perThread; n++) controller.OnError($"{t}:{n}", "AdMob");
        })).ToList();
        senders.ForEach(s => s.Start());

        while (senders.Any(s => s.IsAlive)) world.Host.Step();
        // Errors queued after the loop's last frame still need frames to be reported.
        world.Host.Step(2);

        var errors = world.Metrica.Named("error_ad");
        Assert.Equal(threads * perThread, errors.Count);
        Assert.All(errors, e => Assert.Equal(Environment.CurrentManagedThreadId, e.Thread));
        // Order is promised within one thread only, as the threads interleave freely. A message
        // "3:17" is the eighteenth from thread 3, and its number is read after the colon.
        for (int t = 0; t < threads; t++)
        {
            var order = errors.Select(e => (string)e["errorMessage"]!).Where(m => m.StartsWith($"{t}:")).Select(m => int.Parse(m[(m.IndexOf(':') + 1)..]));
            Assert.Equal(Enumerable.Range(0, perThread), order);
        }
    }
}
