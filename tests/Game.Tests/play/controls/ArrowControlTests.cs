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

        Assert.Equal(new[] { (0f, 1f), (1f, 1f), (0f, -1f) }, stage.Requests);
        Assert.Equal(0, stage.Releases);
    }

    [Fact]
    public void PressingAnArrowPictureHoldsItsDirectionUntilThePointerIsLifted()
    {
        using var stage = Stage();
        var picture = stage.Control.leftBtn!.GameObject;
        picture.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("UI/Arrow_Left"), Size = new System.Numerics.Vector2(1, 1) });
        picture.Transform.Position = new System.Numerics.Vector3(-3, -8, 0);
        stage.Host.Step();
        stage.Requests.Clear();

        stage.Host.PointerDown(ControlStage<ArrowControl>.Screen(-3.2f, -8.3f));
        stage.Host.Step(2);
        stage.Host.PointerMove(ControlStage<ArrowControl>.Screen(2, 2));
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step(2);

        // The request of a frame may come before or after the button hears the pointer in it.
        Assert.Equal(3, stage.Moves.Count());
        Assert.All(stage.Moves, r => Assert.Equal((-1f, 0f), r));
        Assert.Equal((0f, 0f), stage.Requests[^1]);
    }
}
