/*
 * Checks the tables a climb is built from: the numbering of levels, the weighted draw of items for
 * a line, and the level and settings data the game ships. The first tests build small tables in
 * memory, so each result follows from a few weights and flags. The later ones load the authored
 * content through ShippedData and hold it to fixed rules, so editing a data file can fail them
 * with no code changed.
 */
using Frostclimb.Engine;

public class LevelTablesTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Spacing is how many line updates an entry sits out once chosen; with 0 it can come again in
    /// the same line.
    /// </summary>
    private static ItemGenerator Entry(string name, float weight, int spacing = 0, bool isDefault = false) =>
        new() { Name = name, PercentChance = weight, NoGenerationLineCountMax = spacing, IsDefault = isDefault };

    [Fact]
    public void LevelsAreNumberedByTheirPlaceWhateverWasAuthored()
    {
        // A duplicate and a number that runs backwards: 4, 4, 0 must become 0, 1, 2.
        var assets = new LevelAssets { levels = { new() { NumLevel = 4 }, new() { NumLevel = 4 }, new() { NumLevel = 0 } } };

        assets.OnLoaded();

        Assert.Equal(new[] { 0, 1, 2 }, assets.levels.Select(l => l.NumLevel));
        Assert.Same(assets.levels[1], assets.NextLevel(assets.levels[0]));
        // Past the last level, after null and for a number beyond the list, the answer is null and
        // not an exception.
        Assert.Null(assets.NextLevel(assets.levels[2]));
        Assert.Null(assets.NextLevel(null));
        Assert.Null(assets.GetLevel(5));
    }

    [Fact]
    public void EntryWithSpacingIsChosenOnceAndReturnsTwoLinesLater()
    {
        var plain = Entry("plain", 0, isDefault: true);
        var empty = new ItemGenerator { Name = "empty", IsEmpty = true };
        var star = Entry("star", 1, spacing: 2);
        var table = new ItemsGeneratorAsset { items = { plain, empty, star } };

        var lines = new List<ItemGenerator?[]>();
        for (int line = 0; line < 4; line++)
        {
            lines.Add(new[] { table.GetRandom(), table.GetRandom(), table.GetRandom() });
            table.UpdateNoGenerationLineCount();
        }

        // Once the star is taken, only zero weights are left and the first of them wins.
        Assert.Equal(new[] { star, plain, plain }, lines[0]);
        Assert.Equal(new[] { plain, plain, plain }, lines[1]);
        Assert.Equal(new[] { star, plain, plain }, lines[2]);
        Assert.Equal(new[] { plain, plain, plain }, lines[3]);
    }

    [Fact]
    public void TableWhollyCoolingDownGivesTheDefaultEntry()
    {
        var plain = Entry("plain", 5, isDefault: true);
        plain.NoGenerationLineCount = 3;
        var crystal = Entry("crystal", 5);
        crystal.NoGenerationLineCount = 1;
        var table = new ItemsGeneratorAsset { items = { crystal, plain } };

        // Both counters are above 0, so neither entry can be drawn. The default wins although
        // crystal stands first, weighs the same and has fewer lines left to wait.
        Assert.Same(plain, table.GetRandom());
        // Falling back on the default leaves its own counter as it was.
        Assert.Equal(3, plain.NoGenerationLineCount);
    }

    [Fact]
    public void FirstMarkedEntriesAreTheDefaultAndTheEmptyOnes()
    {
        var first = Entry("first", 1, isDefault: true);
        var second = Entry("second", 1, isDefault: true);
        var empty = new ItemGenerator { IsEmpty = true };
        var table = new ItemsGeneratorAsset { items = { Entry("crystal", 1), first, second, empty } };

        // With two entries marked as default the earlier one wins, and the unmarked crystal ahead
        // of them is passed over.
        Assert.Same(first, table.GetDefault());
        Assert.Same(empty, table.GetEmpty());
    }

    [Fact]
    public void ShippedLevelsClimbInDifficultyAndEndWithAnEndlessLevel()
    {
        var levels = ShippedData.Levels().levels;

        Assert.True(levels.Count >= 6);
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.NumLevel));
        Assert.True(levels[^1].EndlessLevel);
        Assert.All(levels.SkipLast(1), l => Assert.False(l.EndlessLevel));
        // Strictly faster: two neighbouring levels of equal speed fail.
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].Speed > levels[i - 1].Speed, $"level {i} is not faster");
        Assert.All(levels, l =>
        {
            Assert.InRange(l.MinWidth, 1, l.MaxWidth);
            Assert.True(l.Distance > 0);
            var items = l.Items!;
            Assert.NotNull(items.GetDefault()?.Prefab);
            Assert.NotNull(items.GetEmpty()?.Prefab);
            // A weight of 0 keeps the empty place out of the draw as long as an entry with a
            // positive weight is available.
            Assert.Equal(0, items.GetEmpty()!.PercentChance);
            Assert.All(items.items, e => Assert.NotNull(e.Prefab));
        });
    }

    [Fact]
    public void ShippedTemplatesGiveCellsToEveryEntryButTheEmptyPlace()
    {
        using var host = new HeadlessHost();
        foreach (var table in ShippedData.Levels().levels.Select(l => l.Items!).Distinct())
            foreach (var entry in table.items)
            {
                var obj = GameObject.Instantiate(entry.Prefab!);
                var cell = obj.GetComponent<CellHandler>();
                if (entry.IsEmpty) Assert.Null(cell);
                else Assert.NotNull(cell);
                bool carriesItem = entry.Type is not (ItemTypeGenerator.Default or ItemTypeGenerator.Empty);
                // A missing cell counts as carrying nothing: cell?.CellObject is then null, which
                // is what an entry of type Empty must give.
                Assert.Equal(carriesItem, cell?.CellObject != null);
            }
    }

    [Fact]
    public void ShippedSettingsMapOneLineToOneWorldUnit()
    {
        var settings = ShippedData.Settings();

        Assert.Equal(1f, settings.cellOffsetY);
        Assert.True(settings.MinYFieldPosition < -10f, "lines would vanish while still on the screen");
    }
}
