/*
 * Instantiates the prefab of each entry in the shipped levels' item tables and checks the cell
 * that comes out. The entry's kind is looked up in ItemClassOfKind to learn which handler class
 * the cell must carry.
 */
using Frostclimb.Engine;

public class CellTemplatesTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Null means a cell without an item. A kind missing here makes the lookup throw, so a new kind
    /// used by a shipped table needs a line.
    /// </summary>
    private static readonly Dictionary<ItemTypeGenerator, Type?> ItemClassOfKind = new()
    {
        [ItemTypeGenerator.Default] = null,
        [ItemTypeGenerator.Cristal] = typeof(CristalHandler),
        [ItemTypeGenerator.Life] = typeof(LiveHandler),
        [ItemTypeGenerator.Bomb] = typeof(BombHandler),
        [ItemTypeGenerator.Trap] = typeof(TrapHandler),
        [ItemTypeGenerator.Star] = typeof(StarHandler),
        [ItemTypeGenerator.Time] = typeof(TimeHandler),
        [ItemTypeGenerator.Gold] = typeof(GoldHandler),
    };

    [Fact]
    public void ShippedEntriesPlaceACellWithTheItemOfTheirKindAndTheEmptyPlaceNoCell()
    {
        profile.StartHost();
        // Levels may share a table, so each distinct one is checked once.
        foreach (var table in ShippedData.Levels().levels.Select(l => l.Items!).Distinct())
            foreach (var entry in table.items)
            {
                var cell = GameObject.Instantiate(entry.Prefab!).GetComponent<CellHandler>();
                if (entry.IsEmpty)
                {
                    Assert.Null(cell);
                    continue;
                }
                Assert.NotNull(cell);
                Assert.NotNull(cell.backgroundSprite);
                // Compares the exact class, and a cell without an item yields null, which matches
                // the Default line.
                Assert.Equal(ItemClassOfKind[entry.Type], cell.CellObject?.GetType());
            }
    }
}
