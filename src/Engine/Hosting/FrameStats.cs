namespace Frostclimb.Engine;

/// <summary>Per-frame CPU time and managed allocations, kept for the run report.</summary>
public sealed class FrameStats
{
    private float[] cpuMicros;
    private long[] allocated;
    private string[] scene;

    public FrameStats(int capacity = 1 << 16)
    {
        cpuMicros = new float[capacity];
        allocated = new long[capacity];
        scene = new string[capacity];
    }

    public int Count { get; private set; }

    public float CpuMicros(int frame) => cpuMicros[frame];

    public long AllocatedBytes(int frame) => allocated[frame];

    public string SceneName(int frame) => scene[frame];

    /// <summary>Makes room ahead of time, so recording itself allocates nothing during a measured run.</summary>
    public void Reserve(int frames)
    {
        if (frames <= cpuMicros.Length) return;
        Array.Resize(ref cpuMicros, frames);
        Array.Resize(ref allocated, frames);
        Array.Resize(ref scene, frames);
    }

    internal void Add(float micros, long bytes, string sceneName)
    {
        if (Count == cpuMicros.Length) Reserve(Count * 2);
        cpuMicros[Count] = micros;
        allocated[Count] = bytes;
        scene[Count] = sceneName;
        Count++;
    }

    /// <summary>The p-th percentile (0..100) of frame CPU time over all frames.</summary>
    public float Percentile(double p)
    {
        if (Count == 0) return 0;
        var copy = cpuMicros.AsSpan(0, Count).ToArray();
        Array.Sort(copy);
        int index = (int)Math.Clamp(Math.Ceiling(p / 100.0 * Count) - 1, 0, Count - 1);
        return copy[index];
    }
}
