/// <summary>
/// Checks how ItemsGeneratorAsset picks entries: by weight, by a cooldown counted in lines, and by
/// the default and empty marks. The weights and cooldowns are set so that one entry must win each
/// draw, which makes the results exact although GetRandom draws at random.
/// </summary>
public class ItemsGeneratorAssetTests
{
    private static ItemGenerator Entry(string name, float weight, int spacing = 0, bool isDefault = false) =>
        new() { Name = name, PercentChance = weight, NoGenerationLineCountMax = spacing, IsDefault = isDefault };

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

        // With both entries cooling down, the default is returned despite its own count and its
        // second place in the list.
        Assert.Same(plain, table.GetRandom());
        Assert.Equal(3, plain.NoGenerationLineCount);
    }

    [Fact]
    public void FirstMarkedEntriesAreTheDefaultAndTheEmptyOnes()
    {
        var first = Entry("first", 1, isDefault: true);
        var second = Entry("second", 1, isDefault: true);
        var empty = new ItemGenerator { IsEmpty = true };
        // The unmarked crystal comes first to show that the mark decides, not the position.
        var table = new ItemsGeneratorAsset { items = { Entry("crystal", 1), first, second, empty } };

        Assert.Same(first, table.GetDefault());
        Assert.Same(empty, table.GetEmpty());
    }
}
