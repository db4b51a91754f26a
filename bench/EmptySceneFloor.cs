namespace Frostclimb.Bench;

/// <summary>
/// The engine's floor: the frame of an empty scene on the same kind of host the game runs on; and,
/// for comparison, an empty scene in the game's own host, where the game's lasting services still run.
/// </summary>
public static class EmptySceneFloor
{
    private const string SceneName = "Empty";

    public static (double micros, double noise) Measure(int frames)
    {
        var backend = new HeadlessBackend(1.0 / 60.0);
        using var host = new GameHost(backend, new HostOptions { LogToFile = false }, recordUrls: true);
        SceneManager.Register(SceneName, _ => { });
        host.Start(SceneName);
        for (int i = 0; i < 2_000; i++) host.Step();
        return MeanOf(host, frames);
    }

    /// <summary>Leaves the game scene for an empty one in the same host, so only the services that outlive scenes run.</summary>
    public static (double micros, double noise) WithServices(GameHost host, int frames)
    {
        SceneManager.Register(SceneName, _ => { });
        SceneManager.LoadScene(SceneName);
        for (int i = 0; i < 2_000; i++) host.Step();
        return MeanOf(host, frames);
    }

    private static (double micros, double noise) MeanOf(GameHost host, int frames)
    {
        int from = host.Stats.Count;
        host.Run(frames);
        int to = host.Stats.Count;
        return Chunks.Spread(from, to, 5, (a, b) =>
        {
            double sum = 0;
            for (int i = a; i < b; i++) sum += host.Stats.CpuMicros(i);
            return sum / (b - a);
        });
    }
}
