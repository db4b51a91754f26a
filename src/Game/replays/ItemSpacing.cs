using Frostclimb.Engine;

/// <summary>
/// The item tables' spacing countdowns carry over from run to run, so a run starts from the
/// countdowns the runs before it left: they are kept with the recording, one number per entry
/// of each table in the order of the levels, and set again before the run is replayed.
/// </summary>
public static class ItemSpacing
{
    // Filled afresh for each run, so reading them makes no list.
    private static readonly List<ItemsGeneratorAsset> tables = new();

    /// <summary>Puts the countdowns, table by table, into <paramref name="counts"/> (a run's record, kept from run to run).</summary>
    public static void Read(List<int> counts)
    {
        counts.Clear();
        foreach (var table in Tables()) foreach (var item in table.items) counts.Add(item.NoGenerationLineCount);
    }

    /// <summary>Sets the countdowns read by <see cref="Read"/>; a list of another length (other content) changes nothing.</summary>
    public static bool Restore(IReadOnlyList<int> counts)
    {
        var all = Tables();
        int total = 0;
        foreach (var table in all) total += table.items.Count;
        if (total != counts.Count) return false;
        int i = 0;
        foreach (var table in all) foreach (var item in table.items) item.NoGenerationLineCount = counts[i++];
        return true;
    }

    // A table shared by several levels counts once, where it first comes.
    private static List<ItemsGeneratorAsset> Tables()
    {
        tables.Clear();
        foreach (var level in Assets.LoadData<LevelAssets>("LevelAssets")?.levels ?? [])
            if (level.Items is ItemsGeneratorAsset table && !tables.Contains(table)) tables.Add(table);
        return tables;
    }
}
