using System.Numerics;
using Frostclimb.Engine;

public class PlayerControllerTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void PieceStartsOnItsCellAndTheFirstMoveStartsTheScrolling()
    {
        var map = GameObject.Find("Map")!.Transform;
        float still = map.Position.Y;
        scene.Host.Step(30);
        Assert.Equal(still, map.Position.Y);
        Assert.Equal(new Point(3, 0), scene.Player.myPosition);
        Assert.False(scene.Level.IsStarted.Value);

        scene.PutPlain(3, 3, 1, 1);
        scene.Move(Key.Up);
        scene.Host.Step(30);

        Assert.True(scene.Level.IsStarted.Value);
        Assert.True(map.Position.Y < still - 0.3f, "the field did not scroll after the first move");
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void MoveIntoAHolePlaysFallingAtOnceAndDiesAfterTheMove()
    {
        scene.Put(4, 0, CellTemplates.Empty);
        scene.Host.Step();

        scene.Press(Key.Right);
        Assert.Contains("Falling", scene.Host.PlayedClips);
        Assert.True(scene.Player.isAnimation);
        Assert.False(scene.Health.IsDeath.Value);

        Assert.True(scene.Host.StepUntil(() => scene.Health.IsDeath.Value, 60));
        Assert.False(scene.Player.isAnimation);
        Assert.Equal(DeathReason.FALL, scene.Health.lastDamageType);
        Assert.Equal(4, scene.Player.lastColumn);
        Assert.True(scene.Level.IsPause.Value);
        Assert.Contains("GameOver with: (LongSwype: False Direction: RIGHT Column: 4)", scene.Log);
        var gameOver = scene.Events("game_over").Single();
        Assert.Equal("1", gameOver.Param("death_reason").Text);
        Assert.Equal("4", gameOver.Param("column").Text);
        Assert.Equal("RIGHT", gameOver.Param("lastControl").Text);

        // A dead piece takes no more moves.
        scene.Press(Key.Left);
        Assert.Equal(new Point(4, 0), scene.Player.myPosition);
    }

    [Fact]
    public void EighthCrystalInARowCrushesTheBlockAroundAndCountsTheArrivalTwice()
    {
        scene.PutPlain(2, 4, 0, 2);
        foreach (var (x, y) in new[] { (3, 1), (2, 1), (4, 2), (2, 0) })
            scene.Put(x, y, CellTemplates.Cristal);
        // Outside the block: left alone.
        scene.Put(3, 3, CellTemplates.Cristal);
        scene.Score.Combo.Value = 7;
        int coins = SoftCoinsVariable.Instance.Value;
        scene.Host.Step();

        scene.Press(Key.Up);
        Assert.Equal(0.75f, Time.TimeScale);
        Assert.Equal("PowerJump", scene.Player.animator!.CurrentState);
        Assert.Contains("SuperJump", scene.Host.PlayedClips);
        var flash = scene.Player.splashScreen!;
        Assert.False(flash.ActiveSelf);
        Assert.True(scene.Host.StepUntil(() => !scene.Player.isAnimation, 60));

        // The landing frame: four crystals in the block, the arrival one counted again.
        Assert.True(flash.ActiveSelf, "the combo flash was not shown");
        Assert.Equal(5, scene.Score.Score.Value);
        Assert.Equal(coins + 5, SoftCoinsVariable.Instance.Value);
        Assert.Equal(0, scene.Score.Combo.Value);
        scene.Host.Step(5);
        Assert.False(flash.ActiveSelf);
        Assert.NotNull(scene.Generator.GetCell(3, 3)!.Item);
        Assert.Equal(0.75f, Time.TimeScale);

        // One second after landing the game speeds back up, and is at full speed a quarter second of game time later.
        Assert.True(scene.Host.StepUntil(() => Time.TimeScale == 1f, 120));
        Assert.InRange(Time.Elapsed - scene.Player.newTimeAnimation, 1.2f, 1.35f);
    }

    [Fact]
    public void HeldKeyStepsAboutOncePerMoveTime()
    {
        scene.PutPlain(3, 3, 1, 12);
        int moves = 0;
        scene.Player.OnSwype += () => moves++;

        scene.Host.Input.SetKey(Key.Up, true);
        scene.Host.Step(60);
        scene.Host.Input.SetKey(Key.Up, false);
        scene.Host.Step();

        // One second at 0.15 s a move, each move taking its last frame to land.
        Assert.InRange(moves, 5, 7);
        Assert.Equal(0, scene.Player.countSwype);
        Assert.Equal(moves, scene.Player.lastCountSwype);
    }

    [Fact]
    public void PieceCarriedBelowTheLineDiesOnlyWhenItsMoveHasEnded()
    {
        scene.PutPlain(3, 3, 1, 2);
        scene.Move(Key.Up);
        scene.Host.Step(40);

        scene.Press(Key.Up);
        var map = GameObject.Find("Map")!.Transform;
        // Low enough to stay below the line at the end of the move, one row higher.
        float below = scene.Line.Transform.Position.Y - 1.5f;
        map.Position += new System.Numerics.Vector3(0, below - scene.PieceWorld.Y, 0);
        while (scene.Player.isAnimation)
        {
            Assert.False(scene.Health.IsDeath.Value, "died during the move");
            scene.Host.Step();
        }
        scene.Host.Step();

        Assert.True(scene.Health.IsDeath.Value);
        Assert.Equal(DeathReason.LASER, scene.Health.lastDamageType);
        Assert.Equal("Freezing", scene.Player.animator!.CurrentState);
        Assert.Contains("Freezing", scene.Host.PlayedClips);
    }

    [Fact]
    public void WarmMovesWithOverlappingLandingsAllocateNothing() => OnStillField(() =>
    {
        // Each landing holds the game's speed back for a second, so several run at once.
        void Play()
        {
            foreach (var key in new[] { Key.Right, Key.Left, Key.Left, Key.Right })
            {
                scene.Move(key);
                scene.Host.Step();
            }
            scene.Host.Step(80);
        }
        // Warm: the pools hold as many sequences as overlap, and the game's first-time work is done.
        Play();
        Play();
        Assert.Equal(0, Allocations.LeastOverFrames(scene.Host.Host, Play));
        Assert.Equal(new Point(3, 0), scene.Player.myPosition);
        Assert.Equal(1f, Time.TimeScale);
    });

    [Fact]
    public void WarmComboAllocatesNothingAndShowsTheSameBurstEachTime() => OnStillField(() =>
    {
        var bursts = new List<GameObject>();
        // The eighth crystal in a row, there and back along the bottom line.
        void Combo(Key key, int x)
        {
            scene.Put(x, 0, CellTemplates.Cristal);
            scene.Score.Combo.Value = PlayerController.HITS_FOR_COMBO - 1;
            scene.Move(key);
            bursts.Add(GameObject.Find("SuperJumpEffect")!);
            Assert.Equal(scene.PieceWorld, bursts[^1].Transform.Position);
            Assert.Equal(new Vector3(0.6f, 0.6f, 1), bursts[^1].Transform.LocalScale);
            scene.Host.Step(80);
            Assert.Null(GameObject.Find("SuperJumpEffect"));
        }
        void Play()
        {
            Combo(Key.Right, 4);
            Combo(Key.Left, 3);
        }
        Play();
        Play();
        Assert.Equal(0, Allocations.LeastOverFrames(scene.Host.Host, Play));
        Assert.Single(bursts.Distinct());
    });

    // A still field makes no new lines, which may allocate. The level's settings are shared by
    // every scene of the process, so their speed is put back.
    private void OnStillField(Action test)
    {
        scene.PutPlain(2, 4, 0, 0);
        var level = scene.Level.CurrentLevel.Value!;
        float speed = level.Speed;
        level.Speed = 0f;
        try
        {
            test();
        }
        finally
        {
            level.Speed = speed;
        }
    }
}
