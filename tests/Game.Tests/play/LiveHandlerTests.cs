/*
 * Follows a collected life from its pickup through the fireball's flight to the explosion that
 * lowers the death line by one step. The effect on HealthData comes when the fireball arrives, not
 * when the life is collected, so tests wait out the flight before reading the line. PlayScene
 * supplies the scene, with the line starting at -5 and moving one unit a step. SendFireball
 * repeats the whole trip for the test that compares two of them.
 */
using System.Numerics;
using Frostclimb.Engine;

public class LiveHandlerTests
{
    [Fact]
    public void FireballLowersTheLineOneStepWhenItArrivesAfterDistanceOverTwentySeconds()
    {
        using var scene = new PlayScene();
        // Two steps raise the line from -5 to -3, the height used for the flight below, and the
        // wait gives it time to get there.
        scene.Health.ChageDeathPosition(+1, null);
        scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.7f);
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(3, 4, 0)));
        // From (3, 4) to the line's centre at (0, -3).
        float flight = MathF.Sqrt(3 * 3 + 7 * 7) / 20f;

        life.Collect();
        var fireball = GameObject.FindFirstObjectByType<FireBallFX>()!;

        Assert.Equal(1, scene.Played("Fireball"));
        // The angle is measured from straight down: aiming 3 to the left and 7 down gives about
        // -23.2 degrees.
        Assert.Equal(MathF.Atan2(-3, 7) * 180f / MathF.PI, fireball.Transform.Rotation, 3);
        // The flight takes about 0.38 seconds, so this looks 0.05 seconds before arrival: the life
        // is already gone but the line has not been pushed. The next wait ends 0.05 seconds after
        // arrival.
        scene.Wait(flight - 0.05f);
        Assert.Equal(2, scene.Health.DeathLinePosition.Value);
        Assert.False(life.IsPresent);

        scene.Wait(0.1f);
        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.False(fireball.GameObject.ActiveInHierarchy);
        Assert.Equal(1, scene.Played("Explosion"));
        var explosion = GameObject.Find("FireballExplosion")!;
        Assert.Same(scene.Line.Transform, explosion.Transform.Parent);

        scene.Wait(1.05f);
        Assert.False(explosion.ActiveInHierarchy);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void NextLifeSendsTheSameFireballAndExplosionAgainFromTheirStart()
    {
        using var scene = new PlayScene();
        for (int i = 0; i < 3; i++) scene.Health.ChageDeathPosition(+1, null);
        scene.Wait(0.7f);
        // The line goes from step 3 to 2 here and to 1 with the second life. The wait in between
        // lets the first explosion finish, so that its object is free to be used again.
        var (fireball, explosion, burst) = SendFireball(scene, new Vector3(-2, 3, 0));
        scene.Wait(1.05f);
        Assert.False(explosion.ActiveInHierarchy);
        Assert.Equal(2, scene.Health.DeathLinePosition.Value);

        var (again, secondExplosion, secondBurst) = SendFireball(scene, new Vector3(3, 1, 0));

        Assert.Same(fireball, again);
        Assert.Same(explosion, secondExplosion);
        // Scale, sprite name and colour at the moment of appearing must match, so a reused
        // explosion may not carry over the faded state of its last use.
        Assert.Equal(burst, secondBurst);
        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.Equal(2, scene.Played("Explosion"));
        // The explosion rides down with the line it pushed.
        float offset = explosion.Transform.Position.Y - scene.Line.Transform.Position.Y;
        scene.Wait(0.3f);
        // As a child of the line, the explosion keeps its distance while the line moves.
        Assert.Equal(offset, explosion.Transform.Position.Y - scene.Line.Transform.Position.Y, 4);
        // The line is on its way from -3 to -4, so a height under -3.5 shows it is more than
        // halfway down.
        Assert.True(scene.Line.Transform.Position.Y < PlayScene.LineStart + 1.5f);
        Assert.Empty(scene.Errors);
    }

    // Collects a life at the place and steps until its fireball explodes: the fireball, the
    // explosion, and how the explosion looked as it appeared.
    private static (FireBallFX, GameObject, (Vector3, string?, Color)) SendFireball(PlayScene scene, Vector3 from)
    {
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, from));
        // Computed before the pickup, from the line's height at that moment, because the explosion
        // changes that height.
        float aim = MathF.Atan2(-from.X, from.Y - scene.Line.currenHeight) * 180f / MathF.PI;
        life.Collect();
        var fireball = GameObject.FindFirstObjectByType<FireBallFX>()!;
        Assert.True(Vector3.Distance(from, fireball.Transform.Position) < 1e-3f);
        Assert.Equal(aim, fireball.Transform.Rotation, 3);
        // A reused fireball must start its animation from the beginning.
        Assert.Equal(0f, fireball.GetComponent<Animator>()!.NormalizedTime);
        GameObject? explosion = null;
        // The condition also stores the object it finds, so the explosion is read in the very
        // frame it appears.
        Assert.True(scene.Host.StepUntil(() => (explosion = GameObject.Find("FireballExplosion")) != null, 60));
        Assert.Same(scene.Line.Transform, explosion!.Transform.Parent);
        var picture = explosion.GetComponent<SpriteRenderer>()!;
        return (fireball, explosion, (explosion.Transform.LocalScale, picture.Sprite?.Name, picture.Color));
    }

    [Fact]
    public void WarmLifePickupAllocatesNothing()
    {
        using var scene = new PlayScene();
        for (int i = 0; i < 3; i++) scene.Health.ChageDeathPosition(+1, null);
        var lives = new Queue<LiveHandler>();
        // Two lives go to the warm-up calls and three remain for measuring; more tries than that
        // would make Dequeue throw.
        for (int i = 0; i < 5; i++) lives.Enqueue(scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(i - 2, 3, 0))));
        // Each pickup sends the line down a step and the next one up again, so every try does the same.
        void PickUp()
        {
            lives.Dequeue().Collect();
            scene.Host.Step(90);
            scene.Health.ChageDeathPosition(+1, null);
            scene.Host.Step(60);
        }
        // The first pickups may create objects that later ones reuse, so they run before the
        // measurement.
        PickUp();
        PickUp();

        Assert.Equal(0, Allocations.Least(PickUp));
        // Each pickup takes the line from 3 to 2 and back to 3, so the tries all start alike.
        Assert.Equal(3, scene.Health.DeathLinePosition.Value);
    }

    [Fact]
    public void FireballAtTheLowestLineChangesNothingButTheRecordedCause()
    {
        using var scene = new PlayScene();
        // Setting a sender first lets the null at the end prove that the refused step still
        // overwrote it.
        scene.Health.damageSender = scene.Line.Transform;
        int notified = 0;
        scene.Health.DeathLinePosition.OnChange += _ => notified++;
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(0, 0, 0)));

        life.Collect();
        scene.Wait(0.5f);

        Assert.Equal(1, scene.Played("Explosion"));
        Assert.Equal(0, scene.Health.DeathLinePosition.Value);
        // The single call comes from subscribing; a step below 0 is refused without notifying.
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
        // Two frames are far shorter than the first flight of about 0.27 seconds, so both
        // fireballs are in the air together and each must take its own step, from 3 to 1.
        scene.Host.Step(2);
        scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(2, 5, 0))).Collect();
        scene.Wait(1f);

        Assert.Equal(1, scene.Health.DeathLinePosition.Value);
        Assert.Equal(2, scene.Played("Explosion"));
    }

    [Fact]
    public void LifeWithoutALineToAimAtSaysSoAndIsStillRemoved()
    {
        // Without a death line there is no target, so an error is logged and no fireball or sound
        // appears, yet the life still goes.
        using var scene = new PlayScene(withLine: false);
        var life = scene.Item<LiveHandler>(scene.Place(CellTemplates.Life, new Vector3(0, 2, 0)));

        life.Collect();
        scene.Host.Step();

        Assert.Equal(["[LiveHandler] Error Fireball"], scene.Errors);
        Assert.False(life.IsPresent);
        Assert.Null(GameObject.FindFirstObjectByType<FireBallFX>());
        Assert.Equal(0, scene.Played("Fireball"));
    }
}
