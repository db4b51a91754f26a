using Frostclimb.Engine;

public class GameSceneFramesTests : IDisposable
{
    private readonly RunScene run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void FramesThatFollowASceneLoadAreAllowedToAllocateAndNoOthersNotEvenThoseThatMakeALine()
    {
        var frames = new GameSceneFrames(run.Host.Host, 1.0 / 60.0);
        // The field scrolls past the piece with nothing to end the run.
        EngineObject.Destroy(GameObject.Find("DeathLine")!);
        run.Level.IsStarted.Value = true;
        var lineFrames = new List<int>();
        for (int i = 0; i < 600; i++)
        {
            int lines = run.Generator.LineCounter;
            run.Host.Step();
            if (run.Generator.LineCounter != lines) lineFrames.Add(run.Host.Host.Stats.Count - 1);
        }
        SceneManager.ReloadActiveScene();
        run.Host.Step(90);

        var stats = run.Host.Host.Stats;
        Assert.NotEmpty(lineFrames);
        int reload = stats.Count - 90;
        for (int i = stats.Count - 690; i < reload; i++)
            Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(i));
        Assert.All(Enumerable.Range(reload, 60), i => Assert.Equal(GameSceneFrames.Allowance.SceneLoad, frames.AllowanceOf(i)));
        Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(stats.Count - 1));
        // The frames that made the lines allocated nothing.
        Assert.All(lineFrames, i => Assert.Equal(0, stats.AllocatedBytes(i)));
        Assert.DoesNotContain("new_line", frames.Summarise(0, reload).Allowed.Keys);
    }
}
