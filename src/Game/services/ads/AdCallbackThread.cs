using System.Diagnostics;
using Frostclimb.Engine;

/// <summary>
/// The local network's own thread: runs its callbacks one at a time, each when its delay is
/// over, in the order they fell due (posting order among equals), as a real SDK's thread would.
/// </summary>
internal sealed class AdCallbackThread : IDisposable
{
    private readonly object gate = new();
    private readonly List<Entry> entries = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private bool busy;
    private bool stopped;

    public AdCallbackThread()
    {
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

    private double Now => clock.Elapsed.TotalSeconds;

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
                if (entries.Count == 0)
                {
                    Monitor.Wait(gate);
                    continue;
                }
                double wait = entries[0].Due - Now;
                if (wait > 0)
                {
                    Monitor.Wait(gate, TimeSpan.FromSeconds(wait));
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
