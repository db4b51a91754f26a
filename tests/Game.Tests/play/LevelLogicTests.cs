/*
 * Runs the level rules inside a complete headless run: counting distance, passing levels,
 * repeating the endless level, skipping by star, saving the deepest death and rescuing the piece.
 * Tests either move the piece or write the distance and level straight into the shared run
 * records, then step a frame before they read the outcome. Each test gets its own RunScene,
 * disposed at the end.
 */
using Frostclimb.Engine;

public class LevelLogicTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void RunStartsOnTheFirstLevelWithTheFieldWaiting()
    {
        Assert.Equal(0, scene.Level.CurrentLevel.Value!.NumLevel);
        Assert.False(scene.Level.IsStarted.Value);
        Assert.Equal(0, scene.Level.MaxPlayerDistance.Value);
    }

    [Fact]
    public void DistanceCountsOnlyNewHighestRows()
    {
        scene.PutPlain(3, 3, 1, 3);
        var distances = new List<int>();
        foreach (var key in new[] { Key.Up, Key.Down, Key.Up, Key.Up, Key.Down, Key.Up })
        {
            scene.Move(key);
            scene.Host.Step();
            distances.Add(scene.Level.MaxPlayerDistance.Value);
        }

        // The piece stands on rows 1, 0, 1, 2, 1, 2 in turn, so the maximum rises only at the
        // first and fourth moves.
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 2 }, distances);
        Assert.Equal(2, scene.Level.CurrentPlayerDistance.Value);
    }

    [Fact]
    public void ReachingTheDistancePassesToTheNextLevelAndRaisesTheLevelAchievement()
    {
        var first = scene.Level.CurrentLevel.Value!;
        // Writing the distance directly replaces climbing all the rows of the level; the next
        // frame acts on it.
        scene.Level.CurrentPlayerDistance.Value = first.Distance;
        scene.Host.Step();

        Assert.Equal(1, scene.Level.CurrentLevel.Value!.NumLevel);
        Assert.Equal(0, scene.Level.CurrentPlayerDistance.Value);
        Assert.Equal(1, AchievementHandler.GetAchievemnt(AchievementType.ReachLevel));
    }

    [Fact]
    public void EndlessLevelStartsOverAndTellsItsListenersAgain()
    {
        var endless = scene.Levels.levels[^1];
        Assert.True(endless.EndlessLevel);
        scene.Level.CurrentLevel.Value = endless;
        var heard = new List<LevelSettings?>();
        scene.Level.CurrentLevel.OnChange += heard.Add;
        // Drops the call made on subscribing, so the one entry expected below proves that
        // listeners are told again although the level object is the same.
        heard.Clear();

        scene.Level.CurrentPlayerDistance.Value = endless.Distance;
        scene.Host.Step();

        Assert.Equal(1, scene.Level.countRepeatedCycles);
        Assert.Equal(0, scene.Level.CurrentPlayerDistance.Value);
        Assert.Equal(new[] { endless }, heard);
    }

    [Fact]
    public void EachRepetitionOfTheEndlessLevelScrollsTheFieldFaster()
    {
        var endless = scene.Levels.levels[^1];
        Assert.True(endless.SpeedGainPerRepeat > 0, "the endless level never grows harder");
        scene.Level.CurrentLevel.Value = endless;
        scene.Level.IsStarted.Value = true;

        var speeds = new List<float>();
        for (int repeat = 0; repeat < 3; repeat++)
        {
            // Game time, since the laser's lesson may slow the clock when a crystal reaches the line;
            // the field is put back each time so the piece stays clear of the line.
            var from = scene.Generator.mapRoot!.LocalPosition;
            float since = Time.Elapsed;
            scene.Host.Step(20);
            // The field scrolls down, so the earlier height minus the later one is positive;
            // dividing by elapsed game time gives the speed in units per second.
            speeds.Add((from.Y - scene.Generator.mapRoot.LocalPosition.Y) / (Time.Elapsed - since));
            scene.Generator.mapRoot.LocalPosition = from;
            // Completing the distance after the measurement starts the next cycle, so the samples
            // see 0, 1 and 2 repetitions and should read Speed, Speed plus one gain and Speed plus
            // two gains.
            scene.Level.CurrentPlayerDistance.Value = endless.Distance;
            scene.Host.Step();
        }

        Assert.Equal(3, scene.Level.countRepeatedCycles);
        for (int repeat = 0; repeat < 3; repeat++)
            Assert.Equal(endless.Speed + repeat * endless.SpeedGainPerRepeat, speeds[repeat], 0.01f);
    }

    [Fact]
    public void StarSkipsToTheNextLevel()
    {
        scene.Put(3, 1, CellTemplates.Star);
        // A distance other than zero makes the reset to 0 after the skip visible.
        scene.Level.CurrentPlayerDistance.Value = 5;

        scene.Move(Key.Up);
        scene.Host.Step();

        Assert.Equal(1, scene.Level.CurrentLevel.Value!.NumLevel);
        Assert.Equal(0, scene.Level.CurrentPlayerDistance.Value);
        Assert.Equal(1, scene.Score.CollectedStars.Value);
        Assert.Equal(1, AchievementHandler.GetAchievemnt(AchievementType.CollectStar));
        // A level skipped by a star counts for the star achievement but not for reaching a level.
        Assert.Equal(0, AchievementHandler.GetAchievemnt(AchievementType.ReachLevel));
    }

    [Fact]
    public void StarOnTheEndlessLevelOnlyCountsTheStar()
    {
        var endless = scene.Levels.levels[^1];
        scene.Level.CurrentLevel.Value = endless;
        scene.Put(3, 1, CellTemplates.Star);

        scene.Move(Key.Up);
        scene.Host.Step();

        Assert.Same(endless, scene.Level.CurrentLevel.Value);
        // The star must not count as a completed cycle either, since there is no later level to
        // pass to.
        Assert.Equal(0, scene.Level.countRepeatedCycles);
        Assert.Equal(1, scene.Score.CollectedStars.Value);
    }

    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(0, 5, 5)]
    public void DeathRemembersTheDeepestLevelOfADeath(int level, int savedBefore, int expected)
    {
        // The saved value may only grow: dying on level 3 over a saved 1 stores 3, while dying on
        // level 0 leaves a saved 5 alone.
        SaveSystem.Set(VariableName.DeathInLevelMax.value, savedBefore);
        scene.Level.CurrentLevel.Value = scene.Levels.GetLevel(level);

        scene.Health.SetDeath(DeathReason.FALL);

        Assert.Equal(expected, SaveSystem.Get<int>(VariableName.DeathInLevelMax.value));
    }

    [Fact]
    public void RescuePlacesThePieceOnTheCellNearestTheMiddleAndClearsTheRowsBelow()
    {
        scene.Put(4, 0, CellTemplates.Empty);
        // Stepping onto the emptied cell kills the piece, which gives the rescue something to
        // undo.
        scene.Move(Key.Right);
        scene.Host.Step();
        Assert.True(scene.Health.IsDeath.Value);
        // Raises the line two steps so that the rescue has room to lower it by one. The 60 frames
        // that follow give it time to move before its height is read.
        scene.Health.ChageDeathPosition(2, null);
        scene.Host.Step(60);
        var lineY = scene.Line.Transform.Position.Y;
        // The middle lies halfway between the line and height 9; with the line at -3 it would be
        // at height 3.
        var centre = new System.Numerics.Vector2(0, (lineY + 9f) * 0.5f);
        var cells = scene.Generator.objectsLines.SelectMany(line => line)
            .Select(obj => obj.GetComponent<CellHandler>()).Where(c => c != null).Select(c => c!).ToList();
        // Worked out before the rescue, while the field is unchanged, as the cell whose centre is
        // nearest to that middle.
        var expected = cells.OrderBy(c => System.Numerics.Vector2.Distance(new(c.Transform.Position.X, c.Transform.Position.Y), centre)).First();
        var above = cells.Where(c => c.Transform.Position.Y > expected.Transform.Position.Y).ToList();
        // Items above the chosen cell must survive the rescue, whereas those at its height or
        // below must go, so both sides of the boundary are checked.
        foreach (var c in above.Take(3)) scene.Put(c.position.X, c.position.Y, CellTemplates.Cristal);
        scene.Score.Combo.Value = 4;
        int linePosition = scene.Health.DeathLinePosition.Value;

        scene.Level.OnRescueLevel();
        scene.Host.Step();

        Assert.Equal(expected.position, scene.Player.myPosition);
        Assert.Equal(expected.Transform.Position, scene.PieceWorld);
        Assert.All(cells.Where(c => c.Exists() && c.Transform.Position.Y <= expected.Transform.Position.Y), c => Assert.True(c.Item == null, $"{c.position} kept its item"));
        // Looks the three cells up again by position, so it checks what the generator holds now
        // rather than the list gathered earlier.
        Assert.Equal(3, above.Take(3).Count(c => scene.Generator.GetCell(c.position.X, c.position.Y)!.CellObject.Exists()));
        Assert.False(scene.Health.IsDeath.Value);
        Assert.True(scene.Level.IsContinue.Value);
        Assert.True(scene.Level.IsPause.Value);
        Assert.Equal(0, scene.Score.Combo.Value);
        Assert.Equal(linePosition - 1, scene.Health.DeathLinePosition.Value);
        Assert.Equal("Idle", scene.Player.animator!.CurrentState);
    }
}
