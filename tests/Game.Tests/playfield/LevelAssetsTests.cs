/// <summary>
/// Checks LevelAssets on a small hand-made list, then checks the shipped levels and settings as
/// data: their order, difficulty, item tables and line spacing. The shipped tests load through
/// ShippedData, so they guard authored values, and changing those values can break them.
/// </summary>
public class LevelAssetsTests
{
    [Fact]
    public void LevelsAreNumberedByTheirPlaceWhateverWasAuthored()
    {
        // The repeated 4 and the trailing 0 must be overwritten with the list positions 0, 1 and
        // 2.
        var assets = new LevelAssets { levels = { new() { NumLevel = 4 }, new() { NumLevel = 4 }, new() { NumLevel = 0 } } };

        assets.OnLoaded();

        Assert.Equal(new[] { 0, 1, 2 }, assets.levels.Select(l => l.NumLevel));
        Assert.Same(assets.levels[1], assets.NextLevel(assets.levels[0]));
        // The last level, a null level and an index past the end each give null instead of an
        // exception.
        Assert.Null(assets.NextLevel(assets.levels[2]));
        Assert.Null(assets.NextLevel(null));
        Assert.Null(assets.GetLevel(5));
    }

    [Fact]
    public void ShippedLevelsClimbInDifficultyAndEndWithAnEndlessLevel()
    {
        var levels = ShippedData.Levels().levels;

        Assert.True(levels.Count >= 6);
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.NumLevel));
        Assert.True(levels[^1].EndlessLevel);
        Assert.All(levels.SkipLast(1), l => Assert.False(l.EndlessLevel));
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i].Speed > levels[i - 1].Speed, $"level {i} is not faster");
        Assert.All(levels, l =>
        {
            // Using MaxWidth as the upper bound checks 1 <= MinWidth <= MaxWidth in one go.
            Assert.InRange(l.MinWidth, 1, l.MaxWidth);
            Assert.True(l.Distance > 0);
            var items = l.Items!;
            Assert.NotNull(items.GetDefault()?.Prefab);
            Assert.NotNull(items.GetEmpty()?.Prefab);
            Assert.Equal(0, items.GetEmpty()!.PercentChance);
            Assert.All(items.items, e => Assert.NotNull(e.Prefab));
        });
    }

    [Fact]
    public void GoldCoinsComeRarelyAndOnlyFromTheSecondLevelOn()
    {
        var levels = ShippedData.Levels().levels;

        Assert.DoesNotContain(levels[0].Items!.items, e => e.Type == ItemTypeGenerator.Gold);
        Assert.All(levels.Skip(1), l =>
        {
            var gold = Assert.Single(l.Items!.items, e => e.Type == ItemTypeGenerator.Gold);
            // This is gold's share of the total weight, so a weight of 1 in a table of 100 gives
            // 0.01 and passes.
            Assert.InRange(gold.PercentChance / l.Items.items.Sum(e => e.PercentChance), 0.001f, 0.02f);
            Assert.True(gold.NoGenerationLineCountMax >= 20, $"gold on level {l.NumLevel} may come every {gold.NoGenerationLineCountMax} lines");
        });
    }

    [Fact]
    public void ShippedSettingsMapOneLineToOneWorldUnit()
    {
        var settings = ShippedData.Settings();

        // With an offset of 1, row y stands y world units above the map root.
        Assert.Equal(1f, settings.cellOffsetY);
        Assert.True(settings.MinYFieldPosition < -10f, "lines would vanish while still on the screen");
    }
}
