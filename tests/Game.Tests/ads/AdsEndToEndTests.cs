/*
 * Plays whole advertisements through the controller, the adapters and the local ad network, with
 * pointer presses on the ad's card in place of faked callbacks. The network works on a thread of
 * its own, so Frames waits for it to fall idle after every step, which keeps runs repeatable.
 * Press and CloseCard build on Frames, and RewardedCycle on both. One test follows the reports
 * from request to result; the other measures what a repeated cycle allocates on each thread.
 */
using System.Numerics;

public class AdsEndToEndTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// At 0.1 seconds a frame, Frames(10) is one second of play.
    /// </summary>
    private readonly AdsWorld world = new(frameTime: 0.1, fakeNetworks: false);

    public void Dispose() => world.Dispose();

    private LocalAdNetwork Network => AdSdk.Local;

    /// <summary>
    /// Built anew at each use from the current screen size, so presses land where the buttons are.
    /// </summary>
    private AdOverlayLayout Layout => new(Screen.Width, Screen.Height);

    /// <summary>Frames, each followed by what the network's thread has to say.</summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Host.Step();
            Assert.True(Network.WaitUntilIdle(Patience));
        }
    }

    /// <summary>
    /// The pointer is held for one frame so that the press is seen, and three frames follow the
    /// release to let its effects come through.
    /// </summary>
    private void Press(Vector2 at)
    {
        world.Host.PointerDown(at);
        Frames(1);
        world.Host.PointerUp();
        Frames(3);
    }

    private void CloseCard() => Press(Layout.CloseButton.Center);

    /// <summary>A rewarded advertisement watched to its reward, visited and closed, then the gap until the next may show.</summary>
    private void RewardedCycle(AdController controller, Action<bool> heard)
    {
        Assert.True(controller.ShowRewardAd(heard));
        Frames(10);
        Press(Layout.VisitButton.Center);
        // With the frames before it, this takes the ad past the point where it pays its reward;
        // closing earlier would lose it.
        Frames(50);
        CloseCard();
        // Passes the 30 second gap, so that the next cycle's ShowRewardAd is accepted.
        world.StepFor(31);
        Frames(1);
    }

    [Theory]
    [InlineData(1, "Appodeal")]
    [InlineData(3, "AdMob")]
    public void InterstitialThenRewardedAdFromRequestToResult(int group, string network)
    {
        // Group and policy are set before the start, which decides on them.
        MyGroupVariable.Instance.Value = group;
        PolicyVariable.Instance.Value = true;
        var controller = world.Start();
        // Six seconds: the wait before the first request, and the loading after it.
        Frames(60);
        int closes = 0;
        controller.OnCloseIntertitital += () => closes++;

        Assert.True(controller.ShowAd(ShowAdVideoReason.AFTER_RUN));
        Frames(25);
        CloseCard();

        Assert.Equal(1, closes);
        Assert.False(Network.Overlay.HasCard);
        world.StepFor(31);
        Frames(60);
        var results = new List<bool>();

        Assert.True(controller.ShowRewardAd(results.Add));
        Frames(55);
        CloseCard();

        Assert.Equal(new[] { true }, results);
        var reported = world.Metrica.Events.Select(e => e.Name).Where(n => n.Contains("video")).ToArray();
        // No click is listed, as the visit button is not pressed.
        Assert.Equal(new[] { "Interstitial_video_start", "Interstitial_video_finish", "rewarded_video_start", "rewarded_video_finish" }, reported);
        Assert.All(world.Metrica.Events.Where(e => e.Name.Contains("video")), e => Assert.Equal(network, e["network_id"]));
    }

    /// <summary>
    /// The second number is the clicks reported for one visit to the advertiser: Appodeal reports
    /// none for a rewarded ad, AdMob one.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void RewardedAdCycleOfPlayAllocatesNextToNothingOnEitherThread(int group, int clicksReportedPerVisit)
    {
        MyGroupVariable.Instance.Value = group;
        PolicyVariable.Instance.Value = true;
        string file = Path.Combine(world.Folder, EventLog.RelativePath);
        using var events = new EventLog(file);
        PlatformServices.Instance.AppMetrica = new LocalAppMetrica(events);
        world.LogToFileOnly();
        var controller = world.Start();
        Frames(60);
        var networkThread = new NetworkThreadMeter(Network);
        int rewards = 0;
        Action<bool> heard = paid => rewards += paid ? 1 : 0;
        // A first cycle outside the measurement takes the costs that arise only once.
        RewardedCycle(controller, heard);

        long networkLeast = long.MaxValue;
        long mainLeast = Allocations.Least(() =>
        {
            // Both readings are taken inside the measured round, so each round yields one figure
            // for either thread, and the least of each is kept.
            long before = networkThread.Read();
            RewardedCycle(controller, heard);
            networkLeast = Math.Min(networkLeast, networkThread.Read() - before);
        });

        // What is left: the card put on screen and the copy of the callers that hear the result;
        // on the network's thread AdMob's text of the reward's amount.
        Assert.InRange(mainLeast, 0, 128);
        Assert.InRange(networkLeast, 0, 32);
        events.Flush();
        // The cycle before the measurement and at least one within it must both have paid, or the
        // low figures would prove nothing.
        Assert.True(rewards >= 2, $"{rewards} rewards paid");
        var reported = EventFile.Read(file);
        Assert.Equal(rewards, reported.Count(e => e.Name == "rewarded_video_finish"));
        Assert.Equal(rewards * clicksReportedPerVisit, reported.Count(e => e.Name == "rewarded_video_click"));
    }

    /// <summary>The bytes the network's thread has allocated so far, read on that thread.</summary>
    private sealed class NetworkThreadMeter
    {
        private readonly LocalAdNetwork network;
        private readonly Action read;
        private long bytes;

        public NetworkThreadMeter(LocalAdNetwork network)
        {
            this.network = network;
            // The runtime counts allocations for the calling thread, so this must run on the
            // network's thread. The delegate is made once, to keep Read from adding to the
            // figures.
            read = () => bytes = GC.GetAllocatedBytesForCurrentThread();
        }

        public long Read()
        {
            network.Callbacks.Post(read);
            // The wait ensures the posted reading has run before bytes is returned.
            Assert.True(network.WaitUntilIdle(Patience));
            return bytes;
        }
    }
}
