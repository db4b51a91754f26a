using Frostclimb.Engine;

/// <summary>
/// The item tables' spacing countdowns carry over from run to run, so a run starts from the
/// countdowns the runs before it left: they are kept with the recording, one number per entry
/// of each table in the order of the levels, and set again before the run is replayed.
/// </summary>
public static class ItemSpacing
{
    public static List<int> Read()
    {
        var counts = new List<int>();
        foreach (var table in Tables()) foreach (var item in table.items) counts.Add(item.NoGenerationLineCount);
        return counts;
    }

    /// <summary>Sets the countdowns read by <see cref="Read"/>; a list of another length (other content) changes nothing.</summary>
    public static bool Restore(IReadOnlyList<int> counts)
    {
        var tables = Tables();
        if (tables.Sum(t => t.items.Count) != counts.Count) return false;
        int i = 0;
        foreach (var table in tables) foreach (var item in table.items) item.NoGenerationLineCount = counts[i++];
        return true;
    }

    // A table shared by several levels counts once.
    private static List<ItemsGeneratorAsset> Tables()
    {
        var levels = Assets.LoadData<LevelAssets>("LevelAssets")?.levels ?? [];
        return levels.Select(l => l.Items).OfType<ItemsGeneratorAsset>().Distinct().ToList();
    }
}
