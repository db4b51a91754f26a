namespace Frostclimb.Bench;

/// <summary>
/// The game scene with the greedy automatic player: frame time (mean and p99), allocations of
/// the frames of play with the allowed exceptions counted apart, garbage collections, and the
/// ratio to an empty scene on the same kind of host (the engine's floor).
/// </summary>
public static class GameFrameBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int frames = quick ? 4_000 : 20_000;
        using var session = new GameSession("greedy", seed: 7);
        if (!session.ReachScene(SceneNames.Game)) throw new InvalidOperationException("the automatic player never reached the game scene");
        session.WarmUp(quick ? 300 : 900, quick ? 1.0 : 3.0);

        // What earlier benchmarks in this process left behind is collected first, so any collection counted is the game's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int from = session.Stats.Count;
        int collections = GC.CollectionCount(1);
        session.Run(frames);
        collections = GC.CollectionCount(1) - collections;
        int to = session.Stats.Count;

        var all = session.Frames.Summarise(from, to);
        var (mean, meanNoise) = Chunks.Spread(from, to, 5, (a, b) => session.Frames.Summarise(a, b).MeanMicros);
        var (p99, p99Noise) = Chunks.Spread(from, to, 5, (a, b) => session.Frames.Summarise(a, b).P99Micros);
        var (services, servicesNoise) = EmptySceneFloor.WithServices(session.Host, frames);
        var (floor, floorNoise) = EmptySceneFloor.Measure(frames);
        double ratio = mean / floor;

        yield return new Figure("1 game frame, greedy bot, mean", mean, "us/frame", 100, meanNoise);
        yield return new Figure("1 game frame, greedy bot, p99", p99, "us/frame", 500, p99Noise);
        yield return new Figure("2 game frames of play, allocations", all.PlayBytesPerFrame, "B/frame", 0);
        foreach (var (name, (count, bytes)) in all.Allowed)
            Console.WriteLine($"       allowed exception {name}: {count} frames, {bytes} bytes");
        yield return new Figure("2 game run, collections of generation 1 or 2", collections, "count", 0);
        Console.WriteLine($"       engine floor, empty scene: {floor:0.###} us/frame (noise {floorNoise:0.###}); "
            + $"an empty scene with the game's lasting services: {services:0.###} us/frame (noise {servicesNoise:0.###})");
        yield return new Figure("ratio game frame / engine floor", ratio, "x", 3, ratio * (meanNoise / mean + floorNoise / floor));
    }
}
