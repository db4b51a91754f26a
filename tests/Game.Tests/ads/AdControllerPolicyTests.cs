public class AdControllerPolicyTests : IDisposable
{
    private const int Interstitial = AppodealAdKind.INTERSTITIAL;

    private AdsWorld world = new();

    public void Dispose() => world.Dispose();

    private static string Settings(float lastShow = 30, float idle = 600, float interstitialWait = 5) =>
        $$"""{ "TrasholdLastRun": 30, "TrasholdLastShow": {{lastShow}}, "TrasholdIdle": {{idle}}, "TrasholdInterstitial": {{interstitialWait}}, "TrasholdReward": 5 }""";

    /// <summary>
    /// Swaps the world for one with these settings. Call it before starting a controller, since the
    /// old world is disposed; null means no settings at all.
    /// </summary>
    private void Use(string? settings)
    {
        world.Dispose();
        world = new AdsWorld(adSettings: settings);
    }

    /// <summary>
    /// The hold after start is one second whatever the gap between ads is. At exactly started + 1
    /// showing is still refused; one frame later it is allowed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(500)]
    public void FullScreenAdsAreAllowedOneSecondAfterStart(float lastShow)
    {
        Use(Settings(lastShow));
        var controller = world.StartServedByAppodeal();
        float started = Time.Elapsed;

        world.StepUntilTime(started + 1f);
        Assert.False(controller.isCanShow);
        world.Host.Step();
        Assert.True(controller.isCanShow);
    }

    [Fact]
    public void FullScreenAdBlocksTheNextUntilStrictlyAfterTheGap()
    {
        var controller = world.StartServedByAppodeal();
        world.StepUntilTime(99.75f);

        // Delivery takes one frame, so the show is stamped 100, not 99.75.
        world.Deliver(() => world.Appodeal.InterstitialListener!.onInterstitialShown());
        Assert.Equal(100f, controller.timeLastShow);
        world.Appodeal.LoadedKinds.Add(Interstitial);

        // 130 is 100 plus the 30 second gap, and the comparison is strict: equal is still too
        // soon. The ad is already loaded, so only the gap can refuse it.
        world.StepUntilTime(130f);
        Assert.False(controller.isCanShow);
        Assert.False(controller.ShowAd(ShowAdVideoReason.AFTER_RUN));
        Assert.DoesNotContain($"Show {Interstitial}", world.Appodeal.Calls);
        world.Host.Step();
        Assert.True(controller.ShowAd(ShowAdVideoReason.AFTER_RUN));
    }

    [Fact]
    public void RefusedShowKeepsTheReasonAndRequestsNothing()
    {
        var controller = world.StartServedByAppodeal();

        Assert.False(controller.ShowAd(ShowAdVideoReason.AFTER_RUN));

        Assert.Equal(ShowAdVideoReason.AFTER_RUN, controller.showAdVideoReason);
        // The single wait is the one begun at start; the refused show adds none.
        Assert.Equal(1, world.Plain.Count(l => l.StartsWith("[AdController] Start wait CacheInterstitial ")));
        Assert.DoesNotContain($"Show {Interstitial}", world.Appodeal.Calls);
    }

    [Fact]
    public void TwoShowsWithinTheWaitMakeOneWaitAndOneRequest()
    {
        var controller = world.StartServedByAppodeal();
        world.StepFor(5.5);
        // The wait begun at start has run its 5 seconds and made the first request.
        Assert.Equal(1, world.Appodeal.CountOf($"Cache {Interstitial}"));

        Assert.False(controller.ShowAd(ShowAdVideoReason.BEFORE_RUN));
        world.StepFor(1);
        Assert.False(controller.ShowAd(ShowAdVideoReason.BEFORE_RUN));
        world.StepFor(10);

        // One wait from start and one from the first refused show. The second show, a second
        // later, finds that wait running and starts no other.
        Assert.Equal(2, world.Plain.Count(l => l.StartsWith("[AdController] Start wait CacheInterstitial 5 sec CurrentTime: ")));
        Assert.Equal(2, world.Plain.Count(l => l.StartsWith("[AdController] End wait CacheInterstitial 5 sec CurrentTime: ")));
        Assert.Equal(2, world.Appodeal.CountOf($"Cache {Interstitial}"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(7, true)]
    public void BottomBannerShowsFromTheSecondLaunchOn(int launches, bool shows)
    {
        var controller = world.StartServedByAppodeal();
        world.Host.Step();
        // Set after the start, so the count is read when the banner is asked for. Clearing the
        // calls drops the requests made at start.
        SaveSystem.Set(SaveKeys.AnalyticGeneralCount, launches);
        world.Appodeal.Calls.Clear();

        controller.ShowBottomBanner();

        Assert.Equal(shows ? 1 : 0, world.Count("[AdController] Show baner"));
        Assert.Equal(shows, world.Appodeal.Calls.Contains($"Cache {AppodealAdKind.BANNER_BOTTOM}"));
    }

    [Fact]
    public void IdlePlayerGetsOneInterstitialAttemptPerIdlePeriod()
    {
        Use(Settings(idle: 2));
        world.StartServedByAppodeal();
        const string attempt = "Show Ads from no activity";

        world.StepFor(2.5);
        Assert.Equal(1, world.Count(attempt));
        world.StepFor(10);
        Assert.Equal(1, world.Count(attempt));

        // A key press opens a new idle period. After 1.5 seconds the 2 second threshold is not
        // reached; after 2.5 it is.
        world.Host.TapKey(Key.Space);
        world.StepFor(1.5);
        Assert.Equal(1, world.Count(attempt));
        world.StepFor(1);
        Assert.Equal(2, world.Count(attempt));
    }

    [Fact]
    public void WithoutSettingsAdsMayShowAtOnceAndNothingIsTriedForIdleness()
    {
        Use(settings: null);
        var controller = world.StartServedByAppodeal();
        world.Host.Step();

        Assert.Contains(world.Errors, e => e.StartsWith("[AdController] No ad settings \"AdSettings\""));
        Assert.True(controller.isCanShow);
        // With no settings there is no wait either: the request is out after one frame.
        Assert.Equal(1, world.Appodeal.CountOf($"Cache {Interstitial}"));
        world.StepFor(1000);
        Assert.Equal(0, world.Count("Show Ads from no activity"));
    }
}
