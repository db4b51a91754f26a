using System.Collections;

namespace Frostclimb.Bench;

/// <summary>The engine's own cost: 1,000 active objects, each updating and running a one-frame sequence loop.</summary>
public static class EngineFrameBench
{
    private sealed class Busy : Component
    {
        private float x;

        public float X => x;

        protected override void Start() => StartCoroutine(Loop());

        protected override void Update() => x = x * 0.5f + MathF.Sqrt(Time.DeltaTime + 1f);

        private IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }

    private const int Objects = 1_000;

    public static IEnumerable<Figure> Run(bool quick)
    {
        int frames = quick ? 2_000 : 20_000;
        var (micros, spread) = Measure.Repeat(quick ? 3 : 5, () => Sample(frames).micros);
        var (_, bytes) = Sample(frames);
        yield return new Figure("engine frame, 1,000 objects with sequences", micros, "us/frame", 50, Beside: $"spread {spread:0.##}");
        yield return new Figure("engine frame allocations", bytes, "B/frame", 0);
    }

    /// <summary>The engine's frame cost for each live object (updating, with a sequence), in microseconds: the best of a few samples.</summary>
    public static double MicrosPerObject(int frames) => Measure.Repeat(3, () => Sample(frames).micros).best / Objects;

    private static (double micros, double bytes) Sample(int frames)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < Objects; i++) new GameObject("busy " + i).AddComponent<Busy>();
        host.Step(120);
        return Measure.PerCall(frames, () => host.Step());
    }
}
