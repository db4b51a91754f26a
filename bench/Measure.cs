using System.Diagnostics;

namespace Frostclimb.Bench;

/// <summary>Repeats a measurement and keeps the best value (what the code costs when the machine leaves it alone) and the spread.</summary>
public static class Measure
{
    /// <summary>The least of <paramref name="times"/> samples, and half the range between them.</summary>
    public static (double best, double spread) Repeat(int times, Func<double> sample)
    {
        var values = new double[times];
        for (int i = 0; i < times; i++) values[i] = sample();
        return Best(values);
    }

    public static (double best, double spread) Best(IReadOnlyList<double> values)
    {
        double min = values.Min(), max = values.Max();
        return (min, (max - min) / 2);
    }

    /// <summary>Mean microseconds and managed bytes per call of <paramref name="step"/> over <paramref name="count"/> calls.</summary>
    public static (double micros, double bytes) PerCall(int count, Action step)
    {
        long alloc = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) step();
        long t1 = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - alloc;
        return ((t1 - t0) * 1e6 / Stopwatch.Frequency / count, bytes / (double)count);
    }
}
