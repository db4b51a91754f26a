/*
 * Checks the scrolling playfield built by LevelGenerator, using a FieldScene 7 cells wide and 10
 * lines high by default. The generator adds one line per frame until the field is full; once
 * IsStarted is set the map root moves down, and lines that sink below the lower edge are removed
 * and their lists and cells used again. The lines list holds a 1 for each cell, objectsLines holds
 * the matching objects, and GetCell looks a cell up by a row number that keeps growing as the
 * field scrolls.
 */
using Frostclimb.Engine;

public class LevelGeneratorTests
{
    [Fact]
    public void FieldBuildsOneLinePerFrameAndStandsStillUntilTheRunStarts()
    {
        using var scene = new FieldScene(FieldScene.PlainLevel());

        var counts = new List<int>();
        for (int i = 0; i < 14; i++)
        {
            scene.Host.Step();
            counts.Add(scene.Generator.lines.Count);
        }

        // Fourteen frames give 1 to 10 and then stay at 10, because no line leaves while the field
        // stands still.
        Assert.Equal(Enumerable.Range(1, 10).Concat(new[] { 10, 10, 10, 10 }), counts);
        Assert.Equal(FieldScene.StartOffset, scene.Map.Position.Y);
        Assert.All(scene.Generator.objectsLines, line => Assert.Equal(7, line.Count));
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void CellsSitOnTheGridAndKnowTheirPlace()
    {
        using var scene = new FieldScene(FieldScene.PlainLevel());
        scene.Fill();

        for (int y = 0; y < scene.Generator.lines.Count; y++)
            for (int x = 0; x < 7; x++)
            {
                var obj = scene.Generator.objectsLines[y][x];
                Assert.Equal(new System.Numerics.Vector3(x, y, 0), obj.Transform.LocalPosition);
                var cell = scene.Generator.GetCell(x, y);
                if (scene.Generator.lines[y][x] == 1)
                {
                    Assert.Same(obj.GetComponent<CellHandler>(), cell);
                    Assert.Equal(new Point(x, y), cell!.position);
                }
                else
                {
                    // An empty place carries no cell: the piece falls there.
                    Assert.Null(cell);
                }
            }
        // LineCounter is the number of the next row to be built, one past the highest, so nothing
        // is there yet.
        Assert.Null(scene.Generator.GetCell(0, scene.Generator.LineCounter));
    }

    [Theory]
    [InlineData(CellTemplates.Star, typeof(StarHandler))]
    [InlineData(CellTemplates.Gold, typeof(GoldHandler))]
    public void FirstLineHoldsPlainCellsAndLaterLinesDrawFromTheTable(string template, Type item)
    {
        // Plain cells weigh 0 here, so the item wins each weighted draw and every cell after the
        // first line must carry it.
        var level = FieldScene.Level(2f, FieldScene.Plain(0f), FieldScene.EmptyPlace(), FieldScene.Item(template, 1f));
        using var scene = new FieldScene(level);
        scene.Fill();

        var items = scene.Generator.GetCellObjects<AbstractCell>(o => o?.GetType() == item);

        // A cell counts as 1 and an empty place as 0, so the sum is the number of cells above the
        // first line.
        int cellsOfLaterLines = scene.Generator.lines.Skip(1).Sum(l => l.Sum());
        Assert.Equal(cellsOfLaterLines, items.Count);
        Assert.All(items, s => Assert.NotNull(s));
        Assert.All(Enumerable.Range(0, 7), x => Assert.Null(scene.Generator.GetCell(x, 0)?.CellObject));
    }

    [Theory]
    [InlineData(0f, -2f)]
    [InlineData(-1.5f, -3.5f)]
    public void StartedFieldScrollsAtTheLevelSpeedPlusTheClimbingBoost(float addSpeedPlayer, float expected)
    {
        using var scene = new FieldScene(FieldScene.PlainLevel(speed: 2f));
        scene.Host.Step();
        scene.Data.IsStarted.Value = true;
        scene.Data.AddSpeedPlayer = addSpeedPlayer;

        // Downward motion is negative and so is the boost: a level speed of 2 with a boost of -1.5
        // gives -2 - 1.5 = -3.5.
        Assert.Equal(expected, scene.MeasureSpeed(), 3);
    }

    [Fact]
    public void PauseStopsTheScrollingAtOnceWhileLinesAreStillBuilt()
    {
        using var scene = new FieldScene(FieldScene.PlainLevel());
        scene.Host.Step();
        scene.Data.IsStarted.Value = true;
        scene.Host.Step(5);

        // Six frames have run, so four of the ten lines are still missing and Fill has work to do
        // during the pause.
        scene.Data.IsPause.Value = true;
        float y = scene.Map.Position.Y;
        scene.Fill();
        scene.Host.Step(5);

        Assert.Equal(y, scene.Map.Position.Y);
    }

    [Fact]
    public void LinesLeavingTheFieldAreRemovedByTheirFirstColumn()
    {
        using var scene = new FieldScene(FieldScene.PlainLevel(speed: 6f));
        scene.Fill();
        var generator = scene.Generator;
        var line0 = generator.objectsLines[0].ToList();
        var line1 = generator.objectsLines[1];
        Assert.NotNull(generator.GetCell(3, 0));
        // Without its column-0 object a line no longer knows its height and stays.
        EngineObject.Destroy(line1[0]);
        scene.Host.Step();
        scene.Data.IsStarted.Value = true;

        // A removed line's list is filled again by a new line, so a line is known by the row its first cell stands on.
        bool holdsRow(int row) => generator.objectsLines.Any(l => l != line1 && l[0].Transform.LocalPosition.Y == row);
        // Line 2 is at world height 2.5 and leaves the field below -5.
        Assert.True(scene.Host.StepUntil(() => !holdsRow(2) && generator.lines.Count == generator.maxHeight, 200));

        Assert.False(holdsRow(0));
        Assert.Null(generator.GetCell(3, 0));
        Assert.Contains(line1, generator.objectsLines);
        // The cells of a line gone below are idle in the pool or back in a newer line.
        Assert.All(line0, o => Assert.True(!o.ActiveInHierarchy || generator.objectsLines.Any(l => l.Contains(o) && o.Transform.LocalPosition.Y != 0)));
        // At speed 6 a frame moves the field 0.1, so a line can stand slightly below the edge
        // before it is removed; 0.2 allows two frames of that.
        Assert.All(generator.objectsLines.Where(l => l != line1), l => Assert.True(l[0].Transform.Position.Y >= FieldScene.MinY - 0.2f));
        Assert.Equal(generator.lines.Count, generator.objectsLines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CellsAreFoundByTheirPlaceAfterLinesHaveLeft(bool lineStaysBehind)
    {
        using var scene = new FieldScene(FieldScene.PlainLevel(speed: 6f));
        scene.Fill();
        var generator = scene.Generator;
        // A line without its column-0 object stays below the lines that leave after it.
        if (lineStaysBehind) EngineObject.Destroy(generator.objectsLines[3][0]);
        scene.Host.Step();
        scene.Data.IsStarted.Value = true;
        // Thirty rows built for a field of ten mean that a row number no longer equals its index
        // in the lists. In the second case the stuck row 3 also makes the gap between the two
        // uneven.
        scene.Host.StepUntil(() => generator.LineCounter >= 3 * generator.maxHeight, 600);

        int cells = 0;
        foreach (var line in generator.objectsLines)
            foreach (var obj in line)
                if (obj.Exists() && obj.GetComponent<CellHandler>() is { } cell)
                {
                    Assert.Same(cell, generator.GetCell(cell.position.X, cell.position.Y));
                    cells++;
                }
        // Guards against a loop that passes because it compared hardly any cells.
        Assert.True(cells > generator.maxHeight, $"{cells} cells in the field");
        Assert.Null(generator.GetCell(0, generator.LineCounter));
        // Columns run from 0 to 6, so -1 and 7 are the first ones outside on either side of a row
        // that exists.
        Assert.Null(generator.GetCell(-1, generator.LineCounter - 1));
        Assert.Null(generator.GetCell(7, generator.LineCounter - 1));
        // The lowest line that left holds no cells any more.
        Assert.Null(generator.GetCell(3, 0));
    }

    [Fact]
    public void SecondClockExtendsTheSlowDownInsteadOfAddingToIt()
    {
        using var scene = new FieldScene(FieldScene.PlainLevel(speed: 2f));
        scene.Host.Step();
        scene.Data.IsStarted.Value = true;
        float start = Time.Elapsed;

        scene.Generator.SetSlowTime();
        scene.Host.StepUntil(() => Time.Elapsed >= start + 0.5f);
        // The second clock at 0.5 moves the end from 1 to 1.5. The check at 1.2 therefore still
        // finds the slow speed, and the one just after 1.55 finds full speed, where adding the two
        // durations would have kept the field slow until 2.
        scene.Generator.SetSlowTime();
        float second = Time.Elapsed;

        // The first slow-down alone would have ended at start + 1.
        scene.Host.StepUntil(() => Time.Elapsed >= start + 1.2f);
        // The slow speed of 0.5 takes the place of the level speed of 2 and does not multiply it.
        Assert.Equal(-0.5f, scene.MeasureSpeed(), 3);
        scene.Host.StepUntil(() => Time.Elapsed > second + 1.05f);
        Assert.Equal(-2f, scene.MeasureSpeed(), 3);
    }

    [Fact]
    public void NewLinesAllocateNothingFromTheFirstScreenOn()
    {
        string[] items = [CellTemplates.Cristal, CellTemplates.Bomb, CellTemplates.Life, CellTemplates.Star, CellTemplates.Clock, CellTemplates.Trap, CellTemplates.Gold];
        // The seven items and the plain cell weigh the same, so the measured lines draw on many
        // templates and not just one.
        var entries = items.Select(template => FieldScene.Item(template, 1f)).Append(FieldScene.Plain(1f)).Append(FieldScene.EmptyPlace());
        using var scene = new FieldScene(FieldScene.Level(6f, entries.ToArray()));
        scene.Fill();
        scene.Data.IsStarted.Value = true;
        int before = scene.Generator.LineCounter;

        Assert.Equal(0, Allocations.Least(() => scene.Host.Step(240)));
        // At speed 6, 240 frames scroll about 24 rows, so at least 10 new lines proves that the
        // zero above was measured while lines were being made.
        Assert.True(scene.Generator.LineCounter - before >= 10, $"the field made {scene.Generator.LineCounter - before} new lines");
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void EveryCellOnTheFieldTakesTheGroundOfANewLevelInThisRunAndTheNext()
    {
        string[] grounds = ["Game/Crystal_0", "Game/Bomb", "Game/Star", "Game/Gold"];
        var levels = grounds.Select(ground =>
        {
            var level = FieldScene.PlainLevel();
            level.GroundTileImage = Assets.LoadSprite(ground);
            return level;
        }).ToArray();
        using var scene = new FieldScene(levels[0]);
        scene.Fill();
        void Show(LevelSettings level)
        {
            // The record is looked up afresh because scene.Data was read once in the FieldScene
            // constructor and still belongs to the first run after the reload, while scene.Map is
            // set again by each build.
            Toolbox.Instance!.GetBind<LevelData>()!.CurrentLevel.Value = level;
            var cells = new List<CellHandler>();
            scene.Map.GameObject.GetComponentsInChildren(cells);
            Assert.NotEmpty(cells);
            Assert.All(cells, cell => Assert.Same(level.GroundTileImage, cell.backgroundSprite!.Sprite));
        }

        // The field is already full here, so standing cells have to change their ground, not only
        // newly built ones.
        Show(levels[1]);
        // The next run's field, of the cells the last one kept.
        SceneManager.LoadScene("Field");
        scene.Host.Step();
        // The second run is filled with the third ground and then switched to the fourth, so
        // reused cells must follow the new run's record as well.
        Toolbox.Instance!.GetBind<LevelData>()!.CurrentLevel.Value = levels[2];
        scene.Fill();
        Show(levels[3]);
    }
}
