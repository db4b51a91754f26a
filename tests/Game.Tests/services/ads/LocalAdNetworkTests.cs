/*
 * Drives the local ad network through its AdMob and Appodeal faces in a hosted game, with taps,
 * keys and stepped frames. Load answers arrive on the network's own thread, so the helpers step or
 * click and then wait until the network is idle before anything is asserted. The trail records
 * event names and the threads they came on, while a probe in the scene counts the input that gets
 * past the overlay to the game. A test that needs other settings disposes the network and builds
 * another through Network.
 */
using System.Numerics;

public class LocalAdNetworkTests : IDisposable
{
    /// <summary>
    /// A limit and not a delay: the wait ends when the network is idle, and running out of time
    /// fails the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// At 0.1 s a frame, frame counts read as time: 20 frames are 2 s and 52 are 5.2 s.
    /// </summary>
    private readonly AdsWorld world = new(frameTime: 0.1, fakeNetworks: false);
    private readonly EventTrail trail = new();
    private LocalAdNetwork network;
    private InputProbe probe = null!;

    public LocalAdNetworkTests()
    {
        // With no load delay, waiting for idle is enough to have the answer to a load.
        network = Network(new LocalAdNetworkSettings { LoadDelaySeconds = 0 });
    }

    public void Dispose()
    {
        network.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// A caller replacing the network disposes the old one first. The probe is added after the
    /// scene is loaded, so it lives in that scene and starts counting afresh.
    /// </summary>
    private LocalAdNetwork Network(LocalAdNetworkSettings settings)
    {
        world.Host.LoadScene(AdsWorld.SceneName);
        probe = new GameObject("Probe").AddComponent<InputProbe>();
        return new LocalAdNetwork(settings);
    }

    private AdOverlayLayout Layout => new(Screen.Width, Screen.Height);

    /// <summary>One frame, then whatever the network's thread has to say about it.</summary>
    private void Frame(int frames = 1)
    {
        // The wait comes once, after the whole batch, so Frame(20) does not wait between its
        // frames.
        world.Host.Step(frames);
        Assert.True(network.WaitUntilIdle(Patience));
    }

    private void Tap(Vector2 at)
    {
        world.Host.Click(at);
        Assert.True(network.WaitUntilIdle(Patience));
    }

    /// <summary>
    /// Handlers are attached before LoadAd because the answer may come from the other thread at
    /// once. The events of all interstitials made here go to the same trail.
    /// </summary>
    private IAdMobInterstitial LoadedInterstitial()
    {
        var interstitial = network.AdMob.CreateInterstitial("unit");
        interstitial.Loaded += _ => trail.Add("Loaded");
        interstitial.Opening += _ => trail.Add("Opening");
        interstitial.Closed += _ => trail.Add("Closed");
        interstitial.LeavingApplication += _ => trail.Add("Leaving");
        interstitial.LoadAd(new AdMobRequestBuilder().Build());
        Assert.True(network.WaitUntilIdle(Patience));
        return interstitial;
    }

    /// <summary>
    /// A certain failure wins over a certain fill, giving a network error; no fill is the answer
    /// when the request itself succeeds but nothing is offered.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "Loaded")]
    [InlineData(1f, 1f, "Failed Network error")]
    [InlineData(0f, 0f, "Failed No fill")]
    public void LoadsAnswerOnTheNetworksThreadAtTheSettingsRates(float fill, float failure, string outcome)
    {
        network.Dispose();
        network = Network(new LocalAdNetworkSettings { LoadDelaySeconds = 0, FillRate = fill, FailureRate = failure });
        var interstitial = network.AdMob.CreateInterstitial("unit");
        interstitial.Loaded += _ => trail.Add("Loaded");
        interstitial.FailedToLoad += (_, f) => trail.Add("Failed " + f.Message);

        interstitial.LoadAd(new AdMobRequestBuilder().Build());
        Assert.True(network.WaitUntilIdle(Patience));

        Assert.Equal(new[] { outcome }, trail.Names);
        // The handlers must have run on a thread other than the test's.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, trail.Threads);
        Assert.Equal(outcome == "Loaded", interstitial.IsLoaded());
    }

    [Fact]
    public void WithoutASeedOfItsOwnTheNetworkRepeatsItsLoadsUnderTheSharedSeed()
    {
        string Outcomes()
        {
            network.Dispose();
            // Reseeding comes before the network is built, so whatever it draws from the shared
            // generator, at construction or later, starts from the same state in both rounds.
            SharedRandom.Reseed(42);
            network = Network(new LocalAdNetworkSettings { LoadDelaySeconds = 0, FillRate = 0.5f });
            var outcomes = "";
            for (int i = 0; i < 12; i++)
            {
                var interstitial = network.AdMob.CreateInterstitial("unit" + i);
                interstitial.LoadAd(new AdMobRequestBuilder().Build());
                // Waiting after each load keeps one in flight at a time, so the outcomes cannot
                // change places.
                Assert.True(network.WaitUntilIdle(Patience));
                outcomes += interstitial.IsLoaded() ? 'L' : '-';
            }
            return outcomes;
        }

        string first = Outcomes();

        Assert.Equal(first, Outcomes());
        // Both outcomes must occur, or a network that ignored chance would pass as repeatable.
        Assert.Contains('L', first);
        Assert.Contains('-', first);
    }

    [Fact]
    public void InterstitialCardClosesOnlyAfterItsDelayAndKeepsTheInputFromTheGame()
    {
        var interstitial = LoadedInterstitial();
        interstitial.Show();
        Frame();
        Assert.Equal(new[] { "Loaded", "Opening" }, trail.Names);
        // Showing uses the ad up; another load is needed before the next show.
        Assert.False(interstitial.IsLoaded());

        // Tapped after a single frame, the close button does nothing yet; 20 more frames bring the
        // card past its delay.
        Tap(Layout.CloseButton.Center);
        Assert.True(network.Overlay.HasCard);
        Frame(20);
        // The card closes on the press while the pointer is still down. The frames after it, and
        // the release, check that the rest of this press does not leak into the game.
        world.Host.PointerDown(Layout.CloseButton.Center);
        Frame();
        Assert.Equal(new[] { "Loaded", "Opening", "Closed" }, trail.Names);
        Assert.False(network.Overlay.HasCard);
        Frame(3);
        world.Host.PointerUp();
        Frame();

        Assert.Equal(0, probe.Presses);
        Assert.Equal(0, probe.FramesWithInput);
        // A new press after the release does reach the game, so the input is not held back for
        // good.
        world.Host.Click(new Vector2(100, 100));
        Assert.Equal(1, probe.Presses);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, PadButton.B)]
    public void EscapeOrBClosesTheCardOnceAllowedAndTheHeldKeyStaysTheCards(Key? key, PadButton? pad)
    {
        var interstitial = LoadedInterstitial();
        interstitial.Show();
        Frame();
        // Each case gives either a key or a pad button and leaves the other null.
        void Hold(bool held)
        {
            if (key is Key k) world.Host.Input.SetKey(k, held);
            else world.Host.Input.SetPadButton(pad!.Value, held);
        }

        // This press comes too early and is let go again, so that the later one counts as new.
        Hold(true);
        Frame();
        Hold(false);
        Frame(20);
        Assert.True(network.Overlay.HasCard);

        Hold(true);
        Frame();
        Assert.False(network.Overlay.HasCard);
        Assert.Equal(new[] { "Loaded", "Opening", "Closed" }, trail.Names);
        // Still held after the card went: the game behind must not take it for a new press.
        Frame(3);
        Hold(false);
        Frame();
        Assert.Equal(0, probe.FramesWithInput);
        Assert.False(Input.BackKeyDown);
    }

    [Fact]
    public void VisitCountsAsLeavingAndTheCardStaysUp()
    {
        LoadedInterstitial().Show();
        Frame();

        Tap(Layout.VisitButton.Center);

        // The newest entry is checked, as loading and opening have already left theirs.
        Assert.Equal("Leaving", trail.Names[^1]);
        Assert.True(network.Overlay.HasCard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RewardedCardPaysAfterFiveSecondsAndMayBeClosedEarlyWithout(bool watched)
    {
        var video = network.AdMob.RewardedVideo;
        video.Started += () => trail.Add("Started");
        video.Rewarded += r => trail.Add($"Rewarded {r.Amount}");
        video.Closed += () => trail.Add("Closed");
        video.LoadAd(new AdMobRequestBuilder().Build(), "reward-unit");
        Assert.True(network.WaitUntilIdle(Patience));

        video.Show();
        // Watched, the card runs 5.2 s, just past the five that earn the reward; otherwise it is
        // closed after 1 s. The reward is reported when it is earned, before the card closes.
        Frame(watched ? 52 : 10);
        Tap(Layout.CloseButton.Center);

        Assert.Equal(watched ? new[] { "Started", "Rewarded 1", "Closed" } : new[] { "Started", "Closed" }, trail.Names);
        Assert.Equal("reward-unit", video.AdUnitId);
    }

    [Fact]
    public void CardAfterCardShowsOneAtATime()
    {
        var first = LoadedInterstitial();
        var second = LoadedInterstitial();
        first.Show();
        second.Show();
        // Long enough for the first card to allow closing. The second was asked for at the same
        // time but opens only after the first has closed, as the order in the trail shows.
        Frame(21);

        world.Host.TapKey(Key.Escape);
        Frame();
        Assert.Equal(new[] { "Loaded", "Loaded", "Opening", "Closed", "Opening" }, trail.Names);
        Assert.True(network.Overlay.HasCard);
    }

    [Fact]
    public void BannerStripTakesThePressesOnItAndLeavesTheRest()
    {
        var banner = network.AdMob.CreateBanner("banner-unit", AdMobAdSize.Banner, AdMobAdPosition.Bottom);
        banner.Opening += _ => trail.Add("Opening");
        banner.LeavingApplication += _ => trail.Add("Leaving");
        banner.LoadAd(new AdMobRequestBuilder().Build());
        Assert.True(network.WaitUntilIdle(Patience));
        Assert.Same(banner, network.Overlay.Banner);
        var strip = Layout.Banner((IAdBannerStrip)banner);
        // The strip sits flush with the bottom of the screen, which makes the point ten pixels
        // above its top, used below, fall to the game.
        Assert.Equal(Screen.Height, strip.Bottom);

        Tap(strip.Center);
        Assert.Equal(new[] { "Opening", "Leaving" }, trail.Names);
        Assert.Equal(0, probe.Presses);

        world.Host.Click(new Vector2(strip.Center.X, strip.Y - 10));
        Assert.Equal(1, probe.Presses);
        banner.Hide();
        Assert.Null(network.Overlay.Banner);
    }

    [Fact]
    public void CardOnScreenAllocatesNothingPerFrame()
    {
        LoadedInterstitial().Show();
        // The card opens and draws its first frames before the measurement, so their one-time
        // costs stay out of it.
        Frame(5);

        long allocated = Allocations.LeastOverFrames(world.Host.Host, () => Frame(30));

        // Guards against an empty success: a frame that drew no card could also allocate nothing.
        Assert.True(world.Host.Backend.LastDrawCalls > 5);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ARequestThatStartsALoadAllocatesNothingOnTheGamesThread()
    {
        network.Dispose();
        network = Network(new LocalAdNetworkSettings { LoadDelaySeconds = 0, FillRate = 0, FailureRate = 0 });
        network.Appodeal.Initialize("key", AppodealAdKind.INTERSTITIAL, true);
        // Automatic caching is off, so the loads come from the Cache calls. The first call, before
        // the measurement, takes the one-time costs.
        network.Appodeal.SetAutoCache(AppodealAdKind.ALL_USED, false);
        network.Appodeal.Cache(AppodealAdKind.INTERSTITIAL);
        Assert.True(network.WaitUntilIdle(Patience));
        bool idle = true;

        // Nothing fills, so every request starts a load of its own.
        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                network.Appodeal.Cache(AppodealAdKind.INTERSTITIAL);
                // Results are gathered in a flag and asserted afterwards, which keeps the
                // assertion out of the measured code. Waiting for idle lets each load finish
                // before the next request.
                idle &= network.WaitUntilIdle(Patience);
            }
        });

        Assert.True(idle);
        Assert.Equal(0, allocated);
        Assert.False(network.Appodeal.IsLoaded(AppodealAdKind.INTERSTITIAL));
    }
}
