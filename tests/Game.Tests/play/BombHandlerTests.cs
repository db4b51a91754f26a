/*
 * Follows one bomb from collection to removal. Collect hides its picture, starts the explosion,
 * sound and camera shake at once, and the item leaves its cell only when the animation reports its
 * end.
 */
using System.Numerics;
using Frostclimb.Engine;

public class BombHandlerTests : IDisposable
{
    private readonly PlayScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void BombExplodesWithSoundAndShakeAndIsGoneWhenItsAnimationEnds()
    {
        var cell = scene.Place(CellTemplates.Bomb, new Vector3(0, 3, 0));
        var bomb = scene.Item<BombHandler>(cell);
        var picture = bomb.GetComponent<SpriteRenderer>()!;
        var explosion = bomb.anim!;
        var ends = new List<string>();
        bomb.animCallbacker!.OnAnimCallback += ends.Add;
        scene.Host.Step();

        bomb.Collect();

        Assert.False(picture.Enabled);
        Assert.True(explosion.ActiveInHierarchy);
        Assert.Equal(1, scene.Played("Bomb"));
        // No frame has passed since Collect, so the first shake offset is applied inside the call.
        Assert.NotEqual(Vector3.Zero, scene.CameraTransform.Position);
        scene.Host.Step(5);
        // Five frames in, the explosion is still playing and must keep the bomb present.
        Assert.True(bomb.IsPresent);
        Assert.Empty(ends);

        Assert.True(scene.Host.StepUntil(() => !bomb.IsPresent, 60));
        Assert.Equal([AnimCallbacker.EndEvent], ends);
        Assert.False(explosion.ActiveInHierarchy);
        Assert.True(cell.Exists());
        Assert.Empty(scene.Errors);
    }
}
