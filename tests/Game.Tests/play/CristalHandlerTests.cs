/*
 * Checks the two ways a crystal can end. Carried down to the death line, it raises the line by one
 * step and leaves splinters on its cell; collected or destroyed earlier, it plays a crush
 * animation and leaves the line alone. Tests place a cell, step a frame, then move the cell or
 * call the crystal, and read the shared health state, the sounds and the cell's children.
 */
using System.Numerics;
using Frostclimb.Engine;

public class CristalHandlerTests : IDisposable
{
    // The line stands at -5; a crystal counts as reaching it below -4.5.
    private static readonly Vector3 AboveTheLine = new(1, -4.4f, 0);
    private static readonly Vector3 AtTheLine = new(1, -4.6f, 0);

    private readonly PlayScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void CrystalCarriedToTheLineRaisesItOnceAndShattersOnItsCell()
    {
        var cell = scene.Place(CellTemplates.Cristal, AboveTheLine);
        var crystal = scene.Item<CristalHandler>(cell);
        // A frame spent just above the threshold shows that the line does not react too early.
        scene.Host.Step();
        Assert.Equal(0, scene.Health.DeathLinePosition.Value);

        cell.Transform.Position = AtTheLine;
        scene.Host.Step();

        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.Same(crystal.Transform, scene.Health.damageSender);
        Assert.Equal(CristalHandler.TypeDestroy.showLump, crystal.typeDestroy);
        Assert.False(crystal.IsPresent);
        Assert.False(crystal.destroyFx!.ActiveInHierarchy);
        Assert.Equal(1, scene.Played("DestroyCristal"));
        var splinters = cell.GetComponentInChildren<SplintersToScoreFX>();
        Assert.Null(splinters);
        // The splinters are attached last, so they are the cell's final child.
        var shards = cell.Transform.GetChild(cell.Transform.ChildCount - 1);
        Assert.Equal("Splinters", shards.GameObject.Name);
        Assert.Equal(AtTheLine, shards.Position);
        Assert.Equal("showLump", shards.GameObject.GetComponent<Animator>()!.CurrentState);

        scene.Wait(1f);
        // The cell has stayed below the threshold for a further second, yet the crystal counted
        // only once.
        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.True(shards.GameObject.Exists());
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void NextCrystalAtTheLineScattersTheSameSplintersAgainFromTheirStartOnItsOwnCell()
    {
        // The cells sit in a field made before any effect, as in the game, so the crystals update before the splinters.
        var field = new GameObject("Field").Transform;
        var (first, firstPieces) = ShatterAtTheLine(field, -1);
        // This gives the first splinters time to finish and turn inactive, which frees them for
        // reuse, and lets the raised line come to rest.
        scene.Wait(0.75f);
        Assert.False(first.ActiveInHierarchy);

        var (second, secondPieces) = ShatterAtTheLine(field, 2);

        Assert.Same(first, second);
        // Local positions, rotations and colours must match, so any pose left over from the first
        // scatter would show here.
        Assert.Equal(firstPieces, secondPieces);
        Assert.Equal(2, scene.Health.DeathLinePosition.Value);
        Assert.Empty(scene.Errors);
    }

    // A crystal carried to the line on its own cell in the column: its splinters, and where
    // each piece stands in it and how it looks.
    private (GameObject, List<(Vector3, float, Color)>) ShatterAtTheLine(Transform field, float column)
    {
        // The height is read anew because the first crystal raised the line. With the line at -5
        // the cell starts at -4.4 and moves to -4.6, crossing the threshold at -4.5.
        float line = scene.Line.Transform.Position.Y;
        var cell = scene.Place(CellTemplates.Cristal, new Vector3(column, line + 0.6f, 0));
        cell.Transform.SetParent(field);
        scene.Host.Step();
        cell.Transform.Position = new Vector3(column, line + 0.4f, 0);
        scene.Host.Step();
        var splinters = cell.Transform.GetChild(cell.Transform.ChildCount - 1).GameObject;
        Assert.Equal("Splinters", splinters.Name);
        Assert.Equal(cell.Transform.Position, splinters.Transform.Position);
        var pieces = new List<(Vector3, float, Color)>();
        for (int i = 0; i < splinters.Transform.ChildCount; i++)
        {
            // Local values leave out the cell's column, so crystals at -1 and 2 can be compared.
            var piece = splinters.Transform.GetChild(i);
            pieces.Add((piece.LocalPosition, piece.LocalRotation, piece.GameObject.GetComponent<SpriteRenderer>()!.Color));
        }
        return (splinters, pieces);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CrushPlaysItsAnimationAndSoundOnceAndDoesNotRaiseTheLine(bool byThePiece)
    {
        var cell = scene.Place(CellTemplates.Cristal, AboveTheLine);
        var crystal = scene.Item<CristalHandler>(cell);
        var picture = crystal.GetComponent<SpriteRenderer>()!;
        scene.Host.Step();

        // Collect records the player as the cause, and DestroyThis the bomb.
        if (byThePiece) crystal.Collect();
        else crystal.DestroyThis();
        // Further calls during the crush must change nothing: the recorded cause stays that of the
        // first call, and the sound is played once.
        crystal.Collect();
        crystal.DestroyThis();

        Assert.False(picture.Enabled);
        Assert.True(crystal.destroyFx!.ActiveSelf);
        Assert.Equal(byThePiece ? CristalHandler.TypeDestroy.player : CristalHandler.TypeDestroy.bomb, crystal.typeDestroy);
        // Carried to the line while the crush still plays: the line stays.
        cell.Transform.Position = AtTheLine;
        scene.Host.Step();
        // Reaching the line neither removes the crystal nor cuts its animation short.
        Assert.True(crystal.IsPresent);

        Assert.True(scene.Host.StepUntil(() => !crystal.IsPresent, 60));
        Assert.Equal(0, scene.Health.DeathLinePosition.Value);
        Assert.Equal(1, scene.Played("DestroyCristal"));
        // The crush effect has left the cell along with the crystal, while the cell itself
        // remains.
        Assert.Null(cell.GetComponentInChildren<Animator>());
        Assert.True(cell.Exists());
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void CrystalsShowTheirPictureVariantsAtRandom()
    {
        var shown = new HashSet<string?>();
        // If the three variants are equally likely, thirty crystals miss one of them only about
        // once in 64000 runs.
        for (int i = 0; i < 30; i++)
        {
            var crystal = scene.Item<CristalHandler>(scene.Place(CellTemplates.Cristal, new Vector3(0, 5, 0)));
            Assert.Contains(crystal.GetComponent<SpriteRenderer>()!.Sprite, crystal.spriteVariants);
            shown.Add(crystal.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        }

        Assert.Equal(3, shown.Count);
    }
}
