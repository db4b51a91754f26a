/*
 * Checks DelayedAdRequest, a coroutine that waits a given time, logs the start and end of the
 * wait, and then makes its request. An empty component runs the coroutine while a headless host
 * steps the frames. One test repeats the wait to show that it allocates nothing; the other follows
 * the clock and the exact log lines.
 */
using Frostclimb.Engine;

public class DelayedAdRequestTests
{
    private sealed class Owner : Component
    {
    }

    [Fact]
    public void RequestsAgainAndAgainAfterTheirWaitAllocatingNothing()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        // As in the game, where the lines go to the log file.
        Debug.OpenFile(Path.Combine(folder.Path, "game.log"));
        var owner = new GameObject("Ads").AddComponent<Owner>();
        int requests = 0;
        var wait = new DelayedAdRequest("CacheInterstitial", () => requests++);
        void Request()
        {
            owner.RunCoroutine(wait.Restart(0.5f));
            host.Step(40);
        }
        // Runs once before measuring, so that first-time costs are not counted.
        Request();

        long allocated = Allocations.LeastOverFrames(host.Host, () =>
        {
            for (int i = 0; i < 5; i++) Request();
        });
        Debug.Reset();

        Assert.Equal(0, allocated);
        // One request from the first run and five for each measured round: 6 is a single round, 16
        // is three.
        Assert.InRange(requests, 6, 16);
        Assert.False(wait.IsBusy);
    }

    [Fact]
    public void SaysWhenItsWaitStartsAndEndsThenRequestsOnce()
    {
        using var host = new HeadlessHost(new HostOptions { FixedDeltaTime = 0.25, LogToFile = false });
        var lines = new List<string>();
        Action<LogLine> record = line => lines.Add(line.Message);
        // The event is static and outlives the test, hence the removal in the finally block with
        // the same delegate.
        Debug.LineLogged += record;
        try
        {
            var owner = new GameObject("Ads").AddComponent<Owner>();
            int requests = 0;
            var wait = new DelayedAdRequest("CacheReward", () => requests++);
            // Two frames of 0.25 put the clock at 0.5 when the wait starts. Five more reach 1.75,
            // too early; the wait ends at 2, within the last two.
            host.Step(2);

            owner.RunCoroutine(wait.Restart(1.5f));
            host.Step(5);
            Assert.Equal(0, requests);
            host.Step(2);

            Assert.Equal(1, requests);
            Assert.Equal(
                ["[AdController] Start wait CacheReward 1.5 sec CurrentTime: 0.5",
                 "[AdController] End wait CacheReward 1.5 sec CurrentTime: 2 Diff: 1.5"],
                lines.Where(l => l.StartsWith("[AdController]")));
        }
        finally
        {
            Debug.LineLogged -= record;
        }
    }
}
