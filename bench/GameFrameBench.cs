namespace Frostclimb.Bench;

/// <summary>
/// The game scene with the greedy automatic player: frame time (mean and p99), allocations of
/// the frames of play with the allowed exceptions counted apart, garbage collections, and the
/// frame against what the engine costs for as many live objects as the scene has.
/// </summary>
public static class GameFrameBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int frames = quick ? 4_000 : 20_000;
        double perObject = EngineFrameBench.MicrosPerObject(quick ? 1_000 : 5_000);
        using var session = new GameSession("greedy", seed: 7);
        if (!session.ReachScene(SceneNames.Game)) throw new InvalidOperationException("the automatic player never reached the game scene");
        session.WarmUp(quick ? 300 : 900, quick ? 1.0 : 3.0);

        // Room for the whole measured run at once: reserved part by part, a record grown by the
        // warm-up past its first size would be copied at every part, and those large copies
        // started collections of their own.
        session.Host.ReserveFrames(frames);
        // What earlier benchmarks in this process left behind is collected first, so any collection counted is the game's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int from = session.Stats.Count;
        int collections = GC.CollectionCount(1);
        double objects = 0;
        const int Parts = 20;
        for (int part = 0; part < Parts; part++)
        {
            session.Run(frames / Parts);
            objects += LiveObjects() / (double)Parts;
        }
        collections = GC.CollectionCount(1) - collections;
        int to = session.Stats.Count;

        var all = session.Frames.Summarise(from, to);
        var (mean, meanSpread) = Chunks.Best(from, to, 5, (a, b) => session.Frames.Summarise(a, b).MeanMicros);
        var (p99, p99Spread) = Chunks.Best(from, to, 5, (a, b) => session.Frames.Summarise(a, b).P99Micros);
        double engineCost = perObject * objects;

        yield return new Figure("1 game frame, greedy bot, mean", mean, "us/frame", 100, Beside: $"spread {meanSpread:0.##}");
        yield return new Figure("1 game frame, greedy bot, p99", p99, "us/frame", 500, Beside: $"spread {p99Spread:0.##}");
        yield return new Figure("2 game frames of play, allocations", all.PlayBytesPerFrame, "B/frame", 0);
        // Which frames they were, so a miss can be found again by stepping to them.
        foreach (int frame in AllocatingPlayFrames(session, from, to).Take(5))
            Console.WriteLine($"       play frame {frame - from} of the measured run allocated {session.Stats.AllocatedBytes(frame)} bytes");
        foreach (var (name, (count, bytes)) in all.Allowed)
            Console.WriteLine($"       allowed exception {name}: {count} frames, {bytes} bytes");
        yield return new Figure("2 game run, collections of generation 1 or 2", collections, "count", 0);
        yield return new Figure("ratio game frame / engine cost of its live objects", mean / engineCost, "x", 2,
            Beside: $"{mean:0.##} us against {objects:0} objects x {perObject * 1000:0.#} ns");
    }

    private static IEnumerable<int> AllocatingPlayFrames(GameSession session, int from, int to) =>
        Enumerable.Range(from, to - from).Where(i => session.Stats.SceneName(i) == SceneNames.Game
            && session.Frames.AllowanceOf(i) == GameSceneFrames.Allowance.None && session.Stats.AllocatedBytes(i) > 0);

    // Every active object of the loaded scenes, the lasting services' included.
    private static int LiveObjects() =>
        SceneManager.LoadedScenes.SelectMany(scene => scene.RootObjects).Sum(root => Active(root.Transform));

    private static int Active(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return 0;
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++) count += Active(t.GetChild(i));
        return count;
    }
}
