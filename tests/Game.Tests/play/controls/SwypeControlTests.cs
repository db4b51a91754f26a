/*
 * Drives SwypeControl with the simulated pointer: world points are turned into screen points by
 * the camera, a drag is played over several frames, and the recorded requests and releases are
 * checked. The stage tests share Drag and a band from -8 to 8. The last test flicks inside a full
 * RunScene instead and checks where the piece comes to rest.
 */
using Frostclimb.Engine;

public class SwypeControlTests
{
    private static ControlStage<SwypeControl> Stage() => new(() => new SwypeControl { minY = -8, maxY = 8 });

    // Holds the finger down at (fromX, fromY), moves it by (dx, dy) for some frames, then lifts it.
    private static void Drag(ControlStage<SwypeControl> stage, float fromX, float fromY, float dx, float dy, int heldFrames)
    {
        stage.Host.PointerDown(ControlStage<SwypeControl>.Screen(fromX, fromY));
        // The press gets a frame of its own, so the control sees the starting point before the
        // finger moves.
        stage.Host.Step();
        stage.Host.PointerMove(ControlStage<SwypeControl>.Screen(fromX + dx, fromY + dy));
        stage.Host.Step(heldFrames);
        stage.Host.PointerUp();
        stage.Host.Step();
    }

    [Theory]
    [InlineData(0.29f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 5)]
    public void DragSendsAStepEveryFrameOnlyBeyondThreeTenths(float distance, int expected)
    {
        using var stage = Stage();

        Drag(stage, 0, 0, distance, 0, heldFrames: 5);

        // Five held frames at 0.31 give exactly five requests, so neither the press frame nor the
        // lift frame adds one.
        Assert.Equal(expected, stage.Requests.Count);
        Assert.All(stage.Requests, r => Assert.Equal((1f, 0f), r));
    }

    [Theory]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, -1f)]
    // Left and up by the same amount (one that survives the trip through screen pixels exactly): ties go to the horizontal axis.
    [InlineData(-0.375f, 0.375f, -1f, 0f)]
    [InlineData(0.5f, -0.9f, 0f, -1f)]
    public void StepGoesTowardsTheFingerAlongTheDominantAxis(float dx, float dy, float expectedX, float expectedY)
    {
        using var stage = Stage();

        Drag(stage, 0, 0, dx, dy, heldFrames: 1);

        Assert.Equal(new[] { (expectedX, expectedY) }, stage.Requests);
    }

    [Fact]
    public void TapThatBarelyMovesSendsNothingButEndsTheGesture()
    {
        using var stage = Stage();

        Drag(stage, 1, 1, 0.05f, 0, heldFrames: 3);

        Assert.Empty(stage.Requests);
        // The release is reported although no step was sent.
        Assert.Equal(1, stage.Releases);
    }

    [Theory]
    [InlineData(-8.5f)]
    [InlineData(8.5f)]
    [InlineData(8f)]
    public void GestureStartedOutsideTheBandSendsNothing(float startY)
    {
        // The edge counts as outside: a start at exactly 8 with maxY 8 is refused like 8.5.
        using var stage = Stage();

        // The finger comes well into the band, and far from where it went down.
        Drag(stage, 0, startY, 0, -Math.Sign(startY) * 3f, heldFrames: 4);

        Assert.Empty(stage.Requests);
    }

    [Fact]
    public void ShortFlickUpInTheGameMovesThePieceOneRow()
    {
        using var scene = new RunScene();
        scene.PutPlain(3, 3, 1, 3);

        // Screen is static and reads Camera.Main, so it works here without a ControlStage.
        scene.Host.PointerDown(ControlStage<SwypeControl>.Screen(0, 0));
        scene.Host.Step();
        scene.Host.PointerMove(ControlStage<SwypeControl>.Screen(0, 0.6f));
        scene.Host.Step();
        scene.Host.PointerUp();
        Assert.True(scene.Host.StepUntil(() => !scene.Player.isAnimation, 60));
        // Leaves time for an unwanted second step from the same flick to show.
        scene.Host.Step(20);

        Assert.Equal(new Point(3, 1), scene.Player.myPosition);
        Assert.True(scene.Level.IsStarted.Value);
    }
}
