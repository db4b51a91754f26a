/// <summary>
/// An item table: the kinds of object a level places on its path, with weights and spacing.
/// The spacing countdowns live in the table, so they carry over from run to run and are
/// shared by every level that uses the table.
/// </summary>
public class ItemsGeneratorAsset
{
    public List<ItemGenerator> items = new();

    // Reused for every draw so that building a line allocates nothing here.
    private readonly List<ItemGenerator> candidates = new();

    /// <summary>The plain cell: the first entry marked default.</summary>
    public ItemGenerator? GetDefault()
    {
        foreach (var item in items)
            if (item.IsDefault) return item;
        return null;
    }

    /// <summary>The object of a place without a cell: the first entry marked empty.</summary>
    public ItemGenerator? GetEmpty()
    {
        foreach (var item in items)
            if (item.IsEmpty) return item;
        return null;
    }

    /// <summary>A weighted choice among the entries that are not cooling down; the default entry when all are.</summary>
    public ItemGenerator? GetRandom()
    {
        var fallback = GetDefault();
        candidates.Clear();
        foreach (var item in items)
            if (item.NoGenerationLineCount <= 0) candidates.Add(item);
        if (candidates.Count == 0) return fallback;

        var chosen = Tools.RandomChance(candidates);
        if (chosen.NoGenerationLineCount <= 0) chosen.NoGenerationLineCount = chosen.NoGenerationLineCountMax;
        return chosen;
    }

    /// <summary>One line of spacing has passed.</summary>
    public void UpdateNoGenerationLineCount()
    {
        foreach (var item in items)
            if (item.NoGenerationLineCount > 0) item.NoGenerationLineCount--;
    }
}
