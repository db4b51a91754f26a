using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Frostclimb.Engine;
using ru.tarnwick.change_dispathcher;
using Xunit.Abstractions;

/// <summary>
/// The advertising SDKs call back on threads of their own. Six threads make every callback of
/// both adapters at once, on top of the local network's own thread answering loads and telling
/// what happens to the cards on screen, while the main loop runs frames, closes the cards, and
/// asks for advertisements and waits for them as the run flow and the game-over screen do.
/// Every change reaches the ad policy once, on the main loop; every caller waiting for a reward
/// hears once; nobody is left waiting for a close.
/// </summary>
[Trait("Category", "Reliability")]
public class AdCallbackThreadsTests(ITestOutputHelper output)
{
    private const int Threads = 6;
    private const int Seed = 20261223;
    // A couple of callbacks a frame from each thread leaves the game frames without a new show, in which it may ask for one.
    private const int CallbacksPerFrame = 2;
    private const int DrainFrames = 2_000;
    private static readonly int CallbacksPerThread = LongTests.Pick(5_000, 60_000);
    private static readonly TimeSpan Stuck = TimeSpan.FromMinutes(LongTests.Pick(3, 30));

    private const string Settings = """{ "TrasholdLastRun": 0, "TrasholdLastShow": 0, "TrasholdIdle": 100000, "TrasholdInterstitial": 0.1, "TrasholdReward": 0.1 }""";
    // Loads answer at once and now and then fail; a banner reloads itself; a rewarded card pays soon.
    private const string Network = """{ "LoadDelaySeconds": 0, "FillRate": 0.9, "FailureRate": 0.2, "InterstitialCloseDelaySeconds": 0, "RewardAfterSeconds": 0.05, "BannerRefreshSeconds": 0.02, "Seed": 7 }""";

    // What the ad policy does with each change, as the analytics show it.
    private static readonly (string eventName, AdType ad, AdChangeType change)[] Reports =
    [
        ("Interstitial_video_start", AdType.INTERSTITIAL, AdChangeType.SHOW),
        ("Interstitial_video_click", AdType.INTERSTITIAL, AdChangeType.CLICK),
        ("Interstitial_video_finish", AdType.INTERSTITIAL, AdChangeType.CLOSE),
        ("rewarded_video_start", AdType.REWARDED, AdChangeType.SHOW),
        ("rewarded_video_click", AdType.REWARDED, AdChangeType.CLICK),
        ("rewarded_video_finish", AdType.REWARDED, AdChangeType.REWARD),
        ("banner_show", AdType.BANNER, AdChangeType.SHOW),
        ("banner_click", AdType.BANNER, AdChangeType.CLICK),
    ];

    [Fact]
    public void EveryCallbackFromSixThreadsReachesThePolicyOnceAndNobodyWaitsForever()
    {
        // The whole run on a thread of its own, so a deadlock fails the test instead of hanging it.
        Exception? failure = null;
        var run = new Thread(() =>
        {
            try { Run(); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true, Name = "Game main loop" };
        run.Start();
        Assert.True(run.Join(Stuck), $"the frame loop or a callback thread was still stuck after {Stuck.TotalMinutes} minutes");
        if (failure != null) ExceptionDispatchInfo.Capture(failure).Throw();
    }

    private void Run()
    {
        using var world = new AdsWorld(frameTime: 0.1, adSettings: Settings, fakeNetworks: false);
        File.WriteAllText(Path.Combine(world.Folder, "content", "data", LocalAdNetworkSettings.AssetPath + ".json"), Network);
        var tally = new CallbackTally();
        var adMob = new TappedAdMobSdk(AdSdk.Local.AdMob, tally);
        var appodeal = new TappedAppodealSdk(AdSdk.Local.Appodeal, tally);
        AdSdk.AdMob = adMob;
        AdSdk.Appodeal = appodeal;
        // Taken before the networks start, while no record is out on any thread.
        int poolActive = ChangeDispatcher<AdChange>.Pool.Active;
        var controller = world.StartServedByAppodeal();
        var host = controller.adsManager!;
        int mainLoop = Environment.CurrentManagedThreadId;

        var arrived = new Dictionary<string, int>();
        int offTheMainLoop = 0;
        foreach (var kind in new[] { AdChangeType.SHOW, AdChangeType.CLICK, AdChangeType.CLOSE, AdChangeType.ERROR, AdChangeType.REWARD })
            host.dispatcher.addChangeListener(kind, change =>
            {
                if (Environment.CurrentManagedThreadId != mainLoop) offTheMainLoop++;
                string key = CallbackTally.ChangeKey(change.adNetwork, change.adType, change.type);
                arrived[key] = arrived.GetValueOrDefault(key) + 1;
            });
        // Both banners up: the AdMob one is made, the Appodeal one cached and shown when it loads.
        host.adMob!.RequestAndShowBanner(null);
        host.appodeal!.RequestAndShowBanner(null);

        var player = new WaitingPlayer(controller);
        // The frame number the threads pace themselves by; -1 when the main loop has given up.
        int frame = 0;
        var failures = new ConcurrentQueue<string>();
        var hammers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            try { Hammer(t, adMob, appodeal, () => Volatile.Read(ref frame)); }
            catch (Exception e) { failures.Enqueue($"thread {t}: {e}"); }
        }) { IsBackground = true, Name = $"SDK callbacks {t}" }).ToList();
        hammers.ForEach(h => h.Start());

        try
        {
            for (int i = 0; hammers.Any(h => h.IsAlive); i++)
            {
                Interlocked.Increment(ref frame);
                world.Host.Step();
                // Both networks serve requests in turn, as a change of the player's group would make them.
                if (i % 150 == 0) MyGroupVariable.Instance.Value = i / 150 % 2 == 0 ? 1 : 3;
                if (i % 5 == 0) player.AskForInterstitial();
                if (i % 7 == 0) player.AskForReward();
                if (i % 3 == 0) world.Host.TapKey(Key.Escape);
            }
        }
        finally
        {
            if (hammers.Any(h => h.IsAlive)) Volatile.Write(ref frame, -1);
        }
        hammers.ForEach(h => h.Join());
        // The network's own thread stops; then one last close of each kind, from an SDK thread, for whoever still waits.
        AdSdk.Local.Dispose();
        var last = new Thread(() =>
        {
            appodeal.Listener.Raise(nameof(IAppodealInterstitialListener.onInterstitialClosed));
            appodeal.Listener.Raise(nameof(IAppodealRewardedVideoListener.onRewardedVideoClosed));
        });
        last.Start();
        last.Join();
        var expected = tally.ExpectedChanges();
        for (int i = 0; i < DrainFrames && !Same(arrived, expected); i++) world.Host.Step();
        // Load errors reach analytics in the frame after their change.
        world.Host.Step(2);

        output.WriteLine($"{Threads} threads and the network's own: {tally.Total} callbacks, {expected.Values.Sum()} changes, {frame} frames; " +
            $"{player.InterstitialsShown} interstitials and {player.RewardsAsked} rewarded advertisements asked for");
        Assert.Empty(failures);
        Assert.Empty(world.Errors);
        Assert.Equal(0, offTheMainLoop);
        Assert.True(Same(arrived, expected), "changes that reached the ad policy, against the callbacks made:\n" + Difference(arrived, expected));

        var events = world.Metrica.Events;
        Assert.All(events, e => Assert.Equal(mainLoop, e.Thread));
        foreach (var (eventName, ad, change) in Reports)
        {
            int changes = new[] { AdNetworkType.ADMOB, AdNetworkType.APPODEAL }.Sum(n => expected.GetValueOrDefault(CallbackTally.ChangeKey(n, ad, change)));
            Assert.True(changes == events.Count(e => e.Name == eventName), $"{eventName}: {events.Count(e => e.Name == eventName)} reports of {changes} changes");
        }
        Assert.Equal(tally.ExpectedErrorReports, events.Count(e => e.Name == "error_ad"));

        Assert.True(player.InterstitialsShown > 0 && player.RewardsAsked > 0, "the game never got to show an advertisement");
        Assert.Equal(0, player.WaitingForClose);
        Assert.Equal([], player.RewardCallersNotHeardOnce());
        Assert.Equal(poolActive, ChangeDispatcher<AdChange>.Pool.Active);
    }

    /// <summary>
    /// A show the network took on and then could not make: whoever waits for the advertisement
    /// goes on, once, as after a close, instead of waiting for a close that never comes.
    /// </summary>
    [Theory]
    [InlineData(AppodealAdKind.INTERSTITIAL)]
    [InlineData(AppodealAdKind.REWARDED_VIDEO)]
    public void AShowTheSdkCouldNotMakeEndsTheWaitOnce(int kind)
    {
        using var world = new AdsWorld();
        var controller = world.StartServedByAppodeal();
        world.Appodeal.LoadedKinds.Add(kind);
        world.StepFor(2);
        var player = new WaitingPlayer(controller);
        if (kind == AppodealAdKind.INTERSTITIAL) player.AskForInterstitial();
        else player.AskForReward();
        Assert.Equal(1, player.InterstitialsShown + player.RewardsAsked);

        var sdk = new Thread(() =>
        {
            if (kind == AppodealAdKind.INTERSTITIAL) world.Appodeal.InterstitialListener!.onInterstitialShowFailed();
            else world.Appodeal.RewardedListener!.onRewardedVideoShowFailed();
        });
        sdk.Start();
        sdk.Join();
        world.Host.Step(3);

        Assert.Equal(0, player.WaitingForClose);
        Assert.Equal([], player.RewardCallersNotHeardOnce());
        Assert.Empty(world.Errors);
    }

    /// <summary>One SDK thread: every callback of both adapters in a seeded random order, a few each frame.</summary>
    private static void Hammer(int thread, TappedAdMobSdk adMob, TappedAppodealSdk appodeal, Func<int> frame)
    {
        var random = new Random(Seed + thread);
        int seen = frame();
        for (int made = 0; made < CallbacksPerThread;)
        {
            if (made % CallbacksPerFrame == 0)
            {
                while (frame() == seen) Thread.Yield();
                seen = frame();
                if (seen < 0) return;
            }
            var callback = AdCallback.All[random.Next(AdCallback.All.Length)];
            // An ad object the game has not asked for yet cannot call back.
            bool raised = callback.Network == AdNetworkType.ADMOB ? adMob.Raise(callback.Name) : appodeal.Listener.Raise(callback.Name);
            if (raised) made++;
        }
    }

    private static bool Same(Dictionary<string, int> arrived, Dictionary<string, int> expected) =>
        arrived.Count == expected.Count && expected.All(e => arrived.GetValueOrDefault(e.Key) == e.Value);

    private static string Difference(Dictionary<string, int> arrived, Dictionary<string, int> expected) =>
        string.Join("\n", expected.Keys.Union(arrived.Keys).Order()
            .Where(k => arrived.GetValueOrDefault(k) != expected.GetValueOrDefault(k))
            .Select(k => $"{k}: {arrived.GetValueOrDefault(k)} arrived, {expected.GetValueOrDefault(k)} made"));
}
