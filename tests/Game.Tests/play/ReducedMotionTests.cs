using System.Numerics;
using Frostclimb.Engine;

public class ReducedMotionTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    // The shake's offset from where the camera rests (the view follows the field); its depth is its own.
    private static Vector2 ShakeOffset
    {
        get
        {
            var camera = Camera.Main!.Transform.Position;
            return new(camera.X, camera.Y - Toolbox.GetManager<CameraShake>()!.RestY);
        }
    }

    // A second of frames from the move on: where the camera was and whether the combo flash was up.
    private List<(Vector2 camera, bool flash, float scale)> MoveAndWatch(Key key)
    {
        var flash = scene.Player.splashScreen!;
        var seen = new List<(Vector2, bool, float)>();
        scene.Press(key);
        for (int i = 0; i < 60; i++)
        {
            seen.Add((ShakeOffset, flash.ActiveSelf, Time.TimeScale));
            scene.Host.Step();
        }
        return seen;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionKeepsTheCameraStillThroughABombAndACombo(bool reduced)
    {
        VibroVariable.Instance.Value = true;
        PlayerSettings.ReducedMotion = reduced;
        scene.PutPlain(3, 4, 0, 1);
        scene.Put(3, 1, CellTemplates.Bomb);
        scene.Host.Step();

        var bomb = MoveAndWatch(Key.Up);
        // After the bomb, which shatters every crystal.
        scene.Put(4, 1, CellTemplates.Cristal);
        scene.Score.Combo.Value = PlayerController.HITS_FOR_COMBO - 1;
        var combo = MoveAndWatch(Key.Right);

        Assert.Equal(reduced, bomb.All(f => f.camera == Vector2.Zero));
        Assert.Equal(reduced, combo.All(f => f.camera == Vector2.Zero));
        Assert.Equal(!reduced, combo.Any(f => f.flash));
        // The rules and the timings stay: the combo still slows the game and counts its crystals.
        Assert.Equal(0.75f, combo[0].scale);
        Assert.Equal(0, scene.Score.Combo.Value);
        Assert.Equal(new Point(4, 1), scene.Player.myPosition);
    }

    [Fact]
    public void ReducedMotionSwapsTheBackgroundAtOnceInTheSameTime()
    {
        var fade = GameObject.Find("BackgroundFade")!.GetComponent<SpriteRenderer>()!;
        PlayerSettings.ReducedMotion = true;

        scene.Level.CurrentLevel.Value = scene.Levels.GetLevel(1);
        scene.Host.Step();

        Assert.Equal(0f, fade.Color.A);
        Assert.Equal(scene.Levels.GetLevel(1)!.BackgroundImage, GameObject.Find("Background")!.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
