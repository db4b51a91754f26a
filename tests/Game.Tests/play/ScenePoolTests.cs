using Frostclimb.Engine;

public class ScenePoolTests : IDisposable
{
    private readonly RunScene run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheFirstEffectTakenBackInANewSceneAllocatesNothing()
    {
        var template = Assets.LoadTemplate(CellTemplates.Cell)!;
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least != 0; attempt++)
        {
            // Each load brings a scene in which nothing has been given back to the pools yet.
            SceneManager.ReloadActiveScene();
            run.Host.Step(2);
            var cell = ScenePool.Spawn(template, default, 0f);
            // Measured once: a second release of the same effect does nothing.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ScenePool.Release(cell);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            run.Host.Step();
            Assert.False(cell.ActiveSelf);
        }
        Assert.Equal(0, least);
    }
}
