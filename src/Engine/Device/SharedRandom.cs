namespace Frostclimb.Engine;

/// <summary>The one random source of the game, seeded by --seed so a run can repeat exactly.</summary>
public static class SharedRandom
{
    // Hands out the seeds of the runs, so each run repeats alone whatever came before it.
    private static Random session = new();

    public static Random Instance { get; private set; } = new();

    /// <summary>The seed in use, or null when the source was seeded from the clock.</summary>
    public static int? Seed { get; private set; }

    public static void Reseed(int? seed)
    {
        Seed = seed;
        Instance = seed.HasValue ? new Random(seed.Value) : new Random();
        session = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    /// <summary>The next run's seed, drawn from the session's source.</summary>
    public static int NextRunSeed() => session.Next();

    /// <summary>Restarts the shared source for one run.</summary>
    public static void ReseedRun(int runSeed) => Instance = new Random(runSeed);

    /// <summary>An integer in [min, max).</summary>
    /// <summary>Runs <paramref name="work"/> on a source of its own, so whatever it draws leaves the shared sequence as it was.</summary>
    public static void Aside(Action work)
    {
        var kept = Instance;
        Instance = new Random(0);
        try { work(); }
        finally { Instance = kept; }
    }

    public static int Range(int min, int max) => max <= min ? min : Instance.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Instance.NextDouble() * (max - min);

    public static float Value => (float)Instance.NextDouble();
}
