/*
 * Checks how GameSceneFrames classifies recorded frames in a running game scene: those after a
 * scene load, the one in which a run ends, and ordinary play. Each test attaches it before the
 * events of interest, steps a known number of frames and finds their indexes by counting back from
 * the end of the host's statistics.
 */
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
            // The counter is compared across one step, and Count - 1 is the index of the frame
            // just recorded.
            if (run.Generator.LineCounter != lines) lineFrames.Add(run.Host.Host.Stats.Count - 1);
        }
        SceneManager.ReloadActiveScene();
        run.Host.Step(90);

        var stats = run.Host.Host.Stats;
        Assert.NotEmpty(lineFrames);
        // Exactly 90 frames were stepped since the reload, so this is the first of them; the 600
        // before it are the play frames checked below.
        int reload = stats.Count - 90;
        for (int i = stats.Count - 690; i < reload; i++)
            Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(i));
        // Sixty frames of 1/60 s make one second of allowance. The last frame, 89 after the first,
        // lies beyond it.
        Assert.All(Enumerable.Range(reload, 60), i => Assert.Equal(GameSceneFrames.Allowance.SceneLoad, frames.AllowanceOf(i)));
        Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(stats.Count - 1));
        // The frames that made the lines allocated nothing.
        Assert.All(lineFrames, i => Assert.Equal(0, stats.AllocatedBytes(i)));
        Assert.DoesNotContain("new_line", frames.Summarise(0, reload).Allowed.Keys);
    }

    [Fact]
    public void OnlyTheFrameInWhichTheRunEndsIsAllowedForIt()
    {
        var frames = new GameSceneFrames(run.Host.Host, 1.0 / 60.0);
        SceneManager.ReloadActiveScene();
        // Ninety frames outlast the allowance for the scene load, which would otherwise cover the
        // frames checked before the run's end.
        run.Host.Step(90);
        run.Level.IsStarted.Value = true;
        run.Host.Step(10);

        run.Health.Health.Value = 0;
        run.Host.Step(20);

        var stats = run.Host.Host.Stats;
        int end = stats.Count - 20;
        Assert.True(run.Health.IsDeath.Value);
        Assert.Equal(GameSceneFrames.Allowance.RunEnd, frames.AllowanceOf(end));
        Assert.All(Enumerable.Range(end - 10, 10).Concat(Enumerable.Range(end + 1, 19)),
            i => Assert.Equal(GameSceneFrames.Allowance.None, frames.AllowanceOf(i)));
        Assert.Equal(1, frames.Summarise().Allowed["run_end"].Frames);
    }
}
