namespace Frostclimb.Engine;

/// <summary>Per-frame CPU time and managed allocations, kept for the run report.</summary>
public sealed class FrameStats
{
    private float[] cpuMicros;
    private long[] allocated;
    private string[] scene;

    /// <summary>Room for about eighteen minutes at 60 frames a second before the first growth.</summary>
    public const int DefaultCapacity = 1 << 16;

    /// <param name="capacity">Frames there is room for at first; a host that records nothing asks for none.</param>
    public FrameStats(int capacity = DefaultCapacity)
    {
        cpuMicros = new float[capacity];
        allocated = new long[capacity];
        scene = new string[capacity];
        InMemory(cpuMicros, 0);
        InMemory(allocated, 0);
        InMemory(scene, 0);
    }

    public int Count { get; private set; }

    /// <summary>Frames that can be recorded before the record has to grow.</summary>
    public int Capacity => cpuMicros.Length;

    public float CpuMicros(int frame) => cpuMicros[frame];

    public long AllocatedBytes(int frame) => allocated[frame];

    public string SceneName(int frame) => scene[frame];

    /// <summary>Makes room ahead of time, so recording itself allocates nothing during a measured run.</summary>
    public void Reserve(int frames)
    {
        if (frames <= cpuMicros.Length) return;
        int had = cpuMicros.Length;
        Array.Resize(ref cpuMicros, frames);
        Array.Resize(ref allocated, frames);
        Array.Resize(ref scene, frames);
        InMemory(cpuMicros, had);
        InMemory(allocated, had);
        InMemory(scene, had);
    }

    /// <summary>
    /// Writes the new part of a record array once, so its memory is the process's from now on. A
    /// large array comes from fresh, untouched memory, which would otherwise join the working set
    /// page by page as frames are recorded: a measured run's memory would seem to creep.
    /// </summary>
    public static void InMemory<T>(T[] record, int from) => Array.Clear(record, from, record.Length - from);

    internal void Add(float micros, long bytes, string sceneName)
    {
        if (Count == cpuMicros.Length) Reserve(Math.Max(Count * 2, DefaultCapacity));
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
