/*
 * Exercises ArrowControl in two settings: alone on a ControlStage that records requests and
 * releases, with the button handlers called directly, and inside a full RunScene, where a pointer
 * press on the on-screen arrow has to move the piece.
 */
using Frostclimb.Engine;

public class ArrowControlTests
{
    private static ControlStage<ArrowControl> Stage() => new(() => new ArrowControl
    {
        leftBtn = Button(),
        rightBtn = Button(),
        upBtn = Button(),
        downBtn = Button(),
    });

    private static EventButton Button() => new GameObject("Arrow").AddComponent(new EventButton());

    [Fact]
    public void HeldButtonsAddUpAndReleasingOneLeavesTheOthers()
    {
        using var stage = Stage();
        var arrows = stage.Control;
        stage.Host.Step();
        // Drops whatever the idle first frame recorded, so the list holds only the three frames
        // stepped below.
        stage.Requests.Clear();

        arrows.rightBtn!.OnDown();
        arrows.leftBtn!.OnDown();
        arrows.upBtn!.OnDown();
        stage.Host.Step();
        arrows.leftBtn.OnUp();
        stage.Host.Step();
        arrows.rightBtn.OnUp();
        arrows.upBtn.OnUp();
        arrows.downBtn!.OnDown();
        stage.Host.Step();

        // Right, left and up together give 1 - 1 = 0 across and 1 up; lifting left leaves (1, 1);
        // the last frame has down alone.
        Assert.Equal(new[] { (0f, 1f), (1f, 1f), (0f, -1f) }, stage.Requests);
        Assert.Equal(0, stage.Releases);
    }

    [Fact]
    public void HeldArrowOnTheScreenStepsThePieceUntilLifted()
    {
        // Set before the scene is built and cleared in the finally block, because an environment
        // variable is process-wide and would reach later tests.
        Environment.SetEnvironmentVariable(PlayerPiece.ArrowsVariable, "1");
        try
        {
            using var scene = new RunScene();
            scene.PutPlain(0, 3, 0, 0);
            var arrow = GameObject.Find("ArrowLeft")!.GetComponent<Frostclimb.Engine.UI.RectTransform>()!.ScreenRect;

            scene.Host.PointerDown(new System.Numerics.Vector2(arrow.X + arrow.Width / 2, arrow.Y + arrow.Height / 2));
            Assert.True(scene.Host.StepUntil(() => scene.Player.myPosition.X == 1, 60));
            scene.Host.PointerUp();
            Assert.True(scene.Host.StepUntil(() => !scene.Player.isAnimation, 60));
            // The finger lifted when the column read 1, so these extra frames would expose a
            // further step.
            scene.Host.Step(30);

            Assert.Equal(new Point(1, 0), scene.Player.myPosition);
            Assert.False(scene.Health.IsDeath.Value);
        }
        finally
        {
            Environment.SetEnvironmentVariable(PlayerPiece.ArrowsVariable, null);
        }
    }
}
