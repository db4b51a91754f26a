using System.Diagnostics;
using Frostclimb.Engine;

/// <summary>
/// The local network's own thread: runs its callbacks one at a time, each when its delay is
/// over, in the order they fell due (posting order among equals), as a real SDK's thread would.
/// On a frame clock the delays count the frames' seconds instead, and callbacks run only while
/// <see cref="Tick"/> waits for them, so a headless run answers at the same frames every time.
/// </summary>
internal sealed class AdCallbackThread : IDisposable
{
    private readonly object gate = new();
    private readonly List<Entry> entries = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private readonly Func<double>? frameClock;
    private bool busy;
    private bool stopped;
    private bool ticking;

    /// <param name="frameClock">Seconds of the frames played so far; null counts real time.</param>
    public AdCallbackThread(Func<double>? frameClock = null)
    {
        this.frameClock = frameClock;
        thread = new Thread(Run) { IsBackground = true, Name = "Local ad network" };
        thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == thread;

    public void Post(Action action) => Schedule(0, action);

    public void Schedule(double delaySeconds, Action action)
    {
        lock (gate)
        {
            var entry = new Entry(Now + Math.Max(0, delaySeconds), action);
            int i = entries.Count;
            while (i > 0 && entries[i - 1].Due > entry.Due) i--;
            entries.Insert(i, entry);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing runs and nothing is due; false when that did not happen in time.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var deadline = Now + timeout.TotalSeconds;
        lock (gate)
        {
            while (busy || (entries.Count > 0 && entries[0].Due <= Now))
            {
                double left = deadline - Now;
                if (left <= 0 || stopped) return false;
                Monitor.Wait(gate, TimeSpan.FromSeconds(left));
            }
            return true;
        }
    }

    /// <summary>On a frame clock: runs every callback that is due now, and those they post, before returning.</summary>
    public void Tick()
    {
        if (frameClock == null) return;
        lock (gate)
        {
            // Most frames nothing falls due: the thread is left asleep rather than woken for nothing.
            if (!busy && (entries.Count == 0 || entries[0].Due > Now)) return;
            ticking = true;
            Monitor.PulseAll(gate);
        }
        WaitUntilIdle(TimeSpan.FromSeconds(10));
        lock (gate) ticking = false;
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            entries.Clear();
            Monitor.PulseAll(gate);
        }
        if (!IsCurrent) thread.Join(TimeSpan.FromSeconds(2));
    }

    private double Now => frameClock?.Invoke() ?? clock.Elapsed.TotalSeconds;

    private void Run()
    {
        while (TryTakeNext(out var action))
        {
            try { action(); }
            catch (Exception e) { Debug.LogError($"[LocalAds] A callback failed: {e}"); }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    private bool TryTakeNext(out Action action)
    {
        lock (gate)
        {
            while (!stopped)
            {
                if (entries.Count == 0 || (frameClock != null && !ticking))
                {
                    Monitor.Wait(gate);
                    continue;
                }
                double wait = entries[0].Due - Now;
                if (wait > 0)
                {
                    if (frameClock != null) Monitor.Wait(gate);
                    else Monitor.Wait(gate, TimeSpan.FromSeconds(wait));
                    continue;
                }
                action = entries[0].Action;
                entries.RemoveAt(0);
                busy = true;
                return true;
            }
            action = null!;
            return false;
        }
    }

    private readonly record struct Entry(double Due, Action Action);
}
