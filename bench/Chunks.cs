namespace Frostclimb.Bench;

/// <summary>
/// Splits a run of frames into equal parts and measures each, so a figure comes with the spread
/// between the parts as its noise.
/// </summary>
public static class Chunks
{
    public static (double median, double noise) Spread(int from, int to, int parts, Func<int, int, double> measure)
    {
        int size = (to - from) / parts;
        var values = new double[parts];
        for (int i = 0; i < parts; i++) values[i] = measure(from + i * size, from + (i + 1) * size);
        Array.Sort(values);
        return (measure(from, to), (values[^1] - values[0]) / 2);
    }
}
