namespace Frostclimb.Bench;

/// <summary>The engine's floor: the frame of an empty scene on the same kind of host the game runs on.</summary>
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
