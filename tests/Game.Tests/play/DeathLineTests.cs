/*
 * Checks how the death line's height follows the step counter in the health state.
 * ChageDeathPosition changes the counter, the line then moves over several frames, and each change
 * plays a sound. Tests wait for part or all of a movement and compare the line's actual height
 * with the scene's start, step and cap values.
 */
using Frostclimb.Engine;

public class DeathLineTests : IDisposable
{
    private readonly PlayScene scene = new();

    public void Dispose() => scene.Dispose();

    private float LineY => scene.Line.Transform.Position.Y;

    [Fact]
    public void LineIsPlacedWithItsSoundWhenTheRunBegins()
    {
        Assert.Equal(PlayScene.LineStart, LineY);
        Assert.Equal(PlayScene.LineStart, scene.Line.currenHeight);
        Assert.Equal(1, scene.Played("ShowLampMove"));
    }

    [Fact]
    public void RiseTakesSixTenthsOfASecondAndSinkingATenth()
    {
        scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.5f);
        // After 0.5 s of a 0.6 s rise the line must still be short of its target.
        Assert.InRange(LineY, PlayScene.LineStart, PlayScene.LineStart + PlayScene.LineStep - 0.05f);
        scene.Wait(0.15f);
        Assert.Equal(PlayScene.LineStart + PlayScene.LineStep, LineY);

        scene.Health.ChageDeathPosition(-1, null);
        scene.Wait(0.12f);

        Assert.Equal(PlayScene.LineStart, LineY);
        // One sound came from placing the line, one from the rise and one from the sinking.
        Assert.Equal(3, scene.Played("ShowLampMove"));
    }

    [Fact]
    public void LineStopsAtItsCapButKeepsCountingSteps()
    {
        // Seven steps reach the cap; the eighth shows nowhere, so neither does the first step back.
        for (int i = 0; i < 8; i++) scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.7f);
        Assert.Equal(PlayScene.LineMax, LineY);
        Assert.Equal(8, scene.Health.DeathLinePosition.Value);

        // The counter goes from 8 to 7, which still corresponds to the cap; only the next step, to
        // 6, lowers the line.
        scene.Health.ChageDeathPosition(-1, null);
        scene.Wait(0.2f);
        Assert.Equal(PlayScene.LineMax, LineY);

        scene.Health.ChageDeathPosition(-1, null);
        scene.Wait(0.2f);
        Assert.Equal(PlayScene.LineMax - PlayScene.LineStep, LineY);
        // One placement, eight rises and two steps back make eleven sounds, including those for
        // steps that moved nothing.
        Assert.Equal(11, scene.Played("ShowLampMove"));
    }

    [Fact]
    public void QuickSinkDuringARiseLeavesTheLineWhereTheRiseEnds()
    {
        scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.2f);
        // Sinking takes 0.1 s, so it is over while the rise still has about 0.3 s to run. The rise
        // finishes last and sets the visible height, although the counter and currenHeight are
        // back at the start.
        scene.Health.ChageDeathPosition(-1, null);
        scene.Wait(0.6f);

        Assert.Equal(0, scene.Health.DeathLinePosition.Value);
        Assert.Equal(PlayScene.LineStart + PlayScene.LineStep, LineY);
        Assert.Equal(PlayScene.LineStart, scene.Line.currenHeight);
    }
}
