/*
 * Exercises a scroll position counted in items, moved by calls or by dragging, over twelve items
 * with and without looping. MakeRig attaches a controller to a viewport and records its events in
 * a Rig, so tests can check the final position, the path there and how often it settled. A drag
 * across the 1000-wide viewport moves 4 items, so 250 units make one item, and dragging left
 * raises the position.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class ScrollPositionControllerTests
{
    /// <summary>
    /// The centre of the viewport that MakeRig places, so presses land on it.
    /// </summary>
    private static readonly Vector2 Start = new(540, 950);

    private sealed class Rig
    {
        public ScrollPositionController Controller = null!;
        public readonly List<int> Settled = new();
        public readonly List<float> Positions = new();
        public int DragsBegun, DragsEnded;
    }

    private static Rig MakeRig(UIStage stage, bool loop = true)
    {
        var rig = new Rig();
        var viewport = stage.Rect("Viewport", 40, 800, 1000, 300);
        viewport.GameObject.AddComponent(new Image { Color = Color.Clear });
        rig.Controller = viewport.GameObject.AddComponent(new ScrollPositionController { ScrollSensitivity = 4, Loop = loop });
        rig.Controller.SetTotalCount(12);
        // Listeners are attached after the count is set, so the recordings leave out whatever that
        // call announces.
        rig.Controller.OnSettled.AddListener(rig.Settled.Add);
        rig.Controller.OnPositionChanged.AddListener(rig.Positions.Add);
        rig.Controller.OnDragBegin.AddListener(() => rig.DragsBegun++);
        rig.Controller.OnDragEnd.AddListener(() => rig.DragsEnded++);
        return rig;
    }

    /// <summary>
    /// Going from 4 to 11 is 7 items forward but 5 back, so it ends at -1, which is still item 11.
    /// A looping position may therefore lie outside 0 to 11. Index 25 wraps to 1, and scrolling to
    /// the current item still settles once.
    /// </summary>
    [Theory]
    [InlineData(0, 11, -1f)]
    [InlineData(10, 1, 1f)]
    [InlineData(4, 11, -1f)]
    [InlineData(0, 5, 5f)]
    [InlineData(0, 7, -5f)]
    [InlineData(0, 25, 1f)]
    [InlineData(3, 3, 3f)]
    public void ScrollingToAnItemTakesTheShorterWayRoundAndSettlesOnIt(int from, int to, float end)
    {
        using var stage = new UIStage();
        var rig = MakeRig(stage);
        rig.Controller.JumpTo(from);
        float start = rig.Controller.Position;
        // Cleared so that anything the jump announced is not mistaken for part of the scroll.
        rig.Settled.Clear();
        rig.Positions.Clear();

        rig.Controller.ScrollTo(to, 0.4f);
        stage.Host.Step(30);

        Assert.Equal(end, rig.Controller.Position);
        // The remainder keeps the sign of its left operand in C#, so adding 12 before the second
        // one keeps the index from 0 to 11.
        Assert.Equal(((to % 12) + 12) % 12, rig.Controller.CurrentIndex);
        Assert.Equal([rig.Controller.CurrentIndex], rig.Settled);
        // Every position on the way must lie between start and end, which catches overshoot or a
        // detour the other way round.
        Assert.All(rig.Positions, p => Assert.InRange(p, MathF.Min(start, end), MathF.Max(start, end)));
        Assert.Equal(0f, rig.Controller.Velocity);
    }

    [Fact]
    public void WithoutLoopingScrollsStopAtTheLastItem()
    {
        using var stage = new UIStage();
        var rig = MakeRig(stage, loop: false);
        rig.Controller.ScrollTo(20, 0.4f);
        stage.Host.Step(30);
        Assert.Equal(11f, rig.Controller.Position);
    }

    [Fact]
    public void ASlowDragFollowsThePointerAndSnapsToTheNearestItemOnRelease()
    {
        using var stage = new UIStage();
        var rig = MakeRig(stage);

        stage.Host.PointerDown(Start);
        stage.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            stage.Host.PointerMove(Start - new Vector2(30 * i, 0));
            stage.Host.Step();
        }
        // Ten moves of 30 make 300 units, or 300 / 1000 * 4 = 1.2 items.
        Assert.Equal(1.2f, rig.Controller.Position, 3);
        Assert.Equal(1, rig.Controller.CurrentIndex);
        // Holding still before release lets the drag's speed die away, so the release snaps to the
        // nearest item and does not coast.
        stage.Host.Step(40);
        stage.Host.PointerUp();
        stage.Host.StepUntil(() => rig.Settled.Count > 0, 120);

        Assert.Equal(1f, rig.Controller.Position);
        Assert.Equal([1], rig.Settled);
        Assert.Equal((1, 1), (rig.DragsBegun, rig.DragsEnded));
    }

    /// <summary>
    /// The drag covers the same 1.2 items as the slow one, but in three frames and with no pause
    /// before release. Ending at 2 or beyond shows that the speed carried it past the nearest item,
    /// 1.
    /// </summary>
    [Fact]
    public void AFlingCoastsOnThenSettlesOnceOnAWholeItem()
    {
        using var stage = new UIStage();
        var rig = MakeRig(stage);

        stage.Host.PointerDown(Start);
        stage.Host.Step();
        for (int i = 1; i <= 3; i++)
        {
            stage.Host.PointerMove(Start - new Vector2(100 * i, 0));
            stage.Host.Step();
        }
        stage.Host.PointerUp();
        stage.Host.Step();
        Assert.True(rig.Controller.Velocity > 1f);

        Assert.True(stage.Host.StepUntil(() => rig.Settled.Count > 0, 600));
        // Runs on after the first settling, so a second announcement would show up in the list
        // below.
        stage.Host.Step(60);

        Assert.True(rig.Controller.Position >= 2f, $"stopped at {rig.Controller.Position}");
        Assert.Equal(MathF.Round(rig.Controller.Position), rig.Controller.Position);
        Assert.Equal([rig.Controller.CurrentIndex], rig.Settled);
        Assert.Equal(0f, rig.Controller.Velocity);
    }

    [Fact]
    public void WithoutLoopingADragPastTheStartSpringsBack()
    {
        using var stage = new UIStage();
        var rig = MakeRig(stage, loop: false);

        stage.Host.PointerDown(Start);
        stage.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            stage.Host.PointerMove(Start + new Vector2(40 * i, 0));
            stage.Host.Step();
        }
        // Only the sign is checked, as the distance depends on how far the controller lets a drag
        // go past the end.
        Assert.True(rig.Controller.Position < 0);
        stage.Host.PointerUp();
        stage.Host.Step(60);

        Assert.Equal(0f, rig.Controller.Position);
        Assert.Equal([0], rig.Settled);
    }
}
