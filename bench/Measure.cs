using System.Diagnostics;

namespace Frostclimb.Bench;

/// <summary>Repeats a measurement and reports its median and spread, so a figure's noise is known.</summary>
public static class Measure
{
    public static (double median, double noise) Repeat(int times, Func<double> sample)
    {
        var values = new double[times];
        for (int i = 0; i < times; i++) values[i] = sample();
        Array.Sort(values);
        double median = values[times / 2];
        double noise = (values[^1] - values[0]) / 2;
        return (median, noise);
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
