using Frostclimb.Engine;

/// <summary>
/// The templates the item tables place on the field: the plain cell, the empty place (no cell,
/// so the piece falls there) and one cell per item kind with the item standing on it.
/// </summary>
public static class CellTemplates
{
    public const string Cell = "Game/Cells/Cell";
    public const string Empty = "Game/Cells/Empty";
    public const string Cristal = "Game/Cells/Cristal";
    public const string Bomb = "Game/Cells/Bomb";
    public const string Life = "Game/Cells/Life";
    public const string Star = "Game/Cells/Star";
    public const string Clock = "Game/Cells/Clock";
    public const string Trap = "Game/Cells/Trap";
    public const string Gold = "Game/Cells/Gold";

    // The content folder the templates were made from: made once, the same templates serve every
    // game scene, and so do the pools of their instances, which outlive the scene.
    private static string? registeredFrom;

    /// <summary>Registers every cell template; call before the item tables are loaded, since they name them.</summary>
    public static void Register()
    {
        if (registeredFrom == Assets.ContentRoot) return;
        registeredFrom = Assets.ContentRoot;
        // The items create the effects, so those come first.
        EffectTemplates.Register();
        // Pictures are looked up once here, not for every cell built.
        var ground = Assets.LoadSprite("Game/Cell");
        Assets.RegisterTemplate(Cell, new Template("Cell", root => BuildCell(root, ground)));
        Assets.RegisterTemplate(Empty, new Template("Empty", _ => { }));
        RegisterItem(Cristal, "Cristal", "Game/Crystal_0", ground, ItemTemplates.Cristal());
        RegisterItem(Bomb, "Bomb", "Game/Bomb", ground, ItemTemplates.Bomb());
        RegisterItem(Life, "Life", "Game/Life", ground, ItemTemplates.Life());
        RegisterItem(Star, "Star", "Game/Star", ground, ItemTemplates.Plain<StarHandler>());
        RegisterItem(Clock, "Clock", "Game/Clock", ground, ItemTemplates.Plain<TimeHandler>());
        RegisterItem(Trap, "Trap", "Game/Trap", ground, ItemTemplates.Plain<TrapHandler>());
        RegisterItem(Gold, "Gold", "Game/Gold", ground, ItemTemplates.Gold());
    }

    private static void RegisterItem(string path, string name, string picture, Sprite? ground, ItemTemplates.Dresser dress)
    {
        var sprite = Assets.LoadSprite(picture);
        Assets.RegisterTemplate(path, new Template(name, root =>
        {
            var cell = BuildCell(root, ground);
            var item = new GameObject(name);
            item.Transform.SetParent(root.Transform, worldPositionStays: false);
            item.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrders.Item });
            cell.CellObject = dress(item);
        }));
    }

    private static CellHandler BuildCell(GameObject root, Sprite? ground)
    {
        var tile = new GameObject("Ground");
        tile.Transform.SetParent(root.Transform, worldPositionStays: false);
        var renderer = tile.AddComponent(new SpriteRenderer { Sprite = ground, SortingOrder = SortingOrders.Ground });
        return root.AddComponent(new CellHandler { backgroundSprite = renderer });
    }
}
