/*
 * Sends clicks from eight threads at once through both adapters of an AdManager and checks that
 * the listener gets each one once, on the game thread, in its sender's order. The senders only
 * call sendChange; the test thread steps frames, and those frames dispatch what has been queued.
 * Afterwards the pool of change objects must be back at its earlier level.
 */
using ru.tarnwick.change_dispathcher;

public class AdManagerStressTests : IDisposable
{
    private const int Threads = 8;
    private const int EventsPerThread = 2000;

    private readonly AdsWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EventsFromEightNetworkThreadsArriveOnceEachInTheirThreadsOrder()
    {
        var manager = new GameObject("Ads").AddComponent<AdManager>();
        manager.Init();
        // Filled without a lock, because the listener is expected to run on the game thread alone;
        // the set of thread ids beside it checks that.
        var received = new List<string>();
        var threads = new HashSet<int>();
        manager.dispatcher.addChangeListener(AdChangeType.CLICK, change =>
        {
            received.Add(change.adId);
            threads.Add(Environment.CurrentManagedThreadId);
        });
        int poolActive = ChangeDispatcher<AdChange>.Pool.Active;
        var start = new Barrier(Threads);
        var senders = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int n = 0; n < EventsPerThread; n++)
            {
                // Half the threads speak for each adapter, as both networks' SDK threads would.
                if (t % 2 == 0) manager.adMob!.sendChange(AdType.INTERSTITIAL, $"{t}:{n}", AdChangeType.CLICK);
                else manager.appodeal!.sendChange(AdType.INTERSTITIAL, $"{t}:{n}", AdChangeType.CLICK);
            }
        })).ToList();
        senders.ForEach(s => s.Start());

        // The frame limit turns a lost event into a failed count below instead of a loop without
        // end.
        int frames = 0;
        while ((senders.Any(s => s.IsAlive) || received.Count < Threads * EventsPerThread) && frames++ < 1_000_000) world.Host.Step();
        // One more frame gives an event sent twice the chance to arrive and spoil the count.
        world.Host.Step();

        Assert.Equal(Threads * EventsPerThread, received.Count);
        Assert.Equal(received.Count, received.Distinct().Count());
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, threads);
        for (int t = 0; t < Threads; t++)
        {
            var order = received.Where(id => id.StartsWith($"{t}:")).Select(id => int.Parse(id[(id.IndexOf(':') + 1)..])).ToList();
            Assert.Equal(Enumerable.Range(0, EventsPerThread), order);
        }
        // A higher number would mean that dispatched changes were not handed back to the pool.
        Assert.Equal(poolActive, ChangeDispatcher<AdChange>.Pool.Active);
    }
}
