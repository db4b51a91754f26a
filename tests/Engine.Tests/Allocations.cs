using Frostclimb.Engine;

namespace Frostclimb.Tests;

/// <summary>
/// Allocation checks that tolerate the runtime: now and then it allocates a few kilobytes on the
/// test's own thread once (seen under a loaded machine), while a real fault allocates on every
/// try. So a measurement is taken up to three times and the least figure counts.
/// </summary>
internal static class Allocations
{
    private const int Attempts = 3;

    /// <summary>The fewest bytes <paramref name="work"/> allocated on this thread over a few tries.</summary>
    public static long Least(Action work)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Attempts && least != 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>The fewest bytes the frames <paramref name="play"/> runs allocated, by the host's own figures.</summary>
    public static long LeastOverFrames(GameHost host, Action play)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Attempts && least != 0; i++)
        {
            int from = host.Stats.Count;
            play();
            long sum = 0;
            for (int frame = from; frame < host.Stats.Count; frame++) sum += host.Stats.AllocatedBytes(frame);
            least = Math.Min(least, sum);
        }
        return least;
    }
}
