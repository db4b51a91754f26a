using System.Numerics;
using Frostclimb.Engine;

public class LiveHandlerTests
{
    [Fact]
    public void FireballLowersTheLineOneStepWhenItArrivesAfterDistanceOverTwentySeconds()
    {
        using var scene = new PlayScene();
        scene.Health.ChageDeathPosition(+1, null);
        scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.7f);
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(3, 4, 0)));
        // From (3, 4) to the line's centre at (0, -3).
        float flight = MathF.Sqrt(3 * 3 + 7 * 7) / 20f;

        life.Collect();
        var fireball = GameObject.FindFirstObjectByType<FireBallFX>()!;

        Assert.Equal(1, scene.Played("Fireball"));
        Assert.Equal(MathF.Atan2(-3, 7) * 180f / MathF.PI, fireball.Transform.Rotation, 3);
        scene.Wait(flight - 0.05f);
        Assert.Equal(2, scene.Health.DeathLinePosition.Value);
        Assert.False(life.Exists());

        scene.Wait(0.1f);
        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.False(fireball.Exists());
        Assert.Equal(1, scene.Played("Explosion"));
        var explosion = GameObject.Find("FireballExplosion")!;
        Assert.Same(scene.Line.Transform, explosion.Transform.Parent);

        scene.Wait(1.05f);
        Assert.False(explosion.Exists());
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void FireballAtTheLowestLineChangesNothingButTheRecordedCause()
    {
        using var scene = new PlayScene();
        scene.Health.damageSender = scene.Line.Transform;
        int notified = 0;
        scene.Health.DeathLinePosition.OnChange += _ => notified++;
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(0, 0, 0)));

        life.Collect();
        scene.Wait(0.5f);

        Assert.Equal(1, scene.Played("Explosion"));
        Assert.Equal(0, scene.Health.DeathLinePosition.Value);
        Assert.Equal(1, notified);
        Assert.Equal(DeathReason.LASER, scene.Health.lastDamageType);
        Assert.Null(scene.Health.damageSender);
        Assert.Equal(PlayScene.LineStart, scene.Line.Transform.Position.Y);
    }

    [Fact]
    public void TwoLivesInQuickSuccessionEachLowerTheLine()
    {
        using var scene = new PlayScene();
        for (int i = 0; i < 3; i++) scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.7f);

        scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(-2, 3, 0))).Collect();
        scene.Host.Step(2);
        scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(2, 5, 0))).Collect();
        scene.Wait(1f);

        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.Equal(2, scene.Played("Explosion"));
    }

    [Fact]
    public void LifeWithoutALineToAimAtSaysSoAndIsStillRemoved()
    {
        using var scene = new PlayScene(withLine: false);
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(0, 2, 0)));

        life.Collect();
        scene.Host.Step();

        Assert.Equal(["[LiveHandler] Error Fireball"], scene.Errors);
        Assert.False(life.Exists());
        Assert.Null(GameObject.FindFirstObjectByType<FireBallFX>());
        Assert.Equal(0, scene.Played("Fireball"));
    }
}
