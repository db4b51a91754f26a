namespace Frostclimb.Bench;

/// <summary>
/// Splits a run of frames into equal parts and measures each, so a figure is the best part's and
/// comes with the spread between the parts.
/// </summary>
public static class Chunks
{
    public static (double best, double spread) Best(int from, int to, int parts, Func<int, int, double> measure)
    {
        int size = (to - from) / parts;
        var values = new double[parts];
        for (int i = 0; i < parts; i++) values[i] = measure(from + i * size, from + (i + 1) * size);
        return Measure.Best(values);
    }
}
