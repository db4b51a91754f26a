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

    private const int GroundOrder = 0;
    private const int ItemOrder = 1;

    /// <summary>Registers every cell template; call before the item tables are loaded, since they name them.</summary>
    public static void Register()
    {
        // Pictures are looked up once here, not for every cell built.
        var ground = Assets.LoadSprite("Game/Cell");
        Assets.RegisterTemplate(Cell, new Template("Cell", root => BuildCell(root, ground)));
        Assets.RegisterTemplate(Empty, new Template("Empty", _ => { }));
        RegisterItem<CristalHandler>(Cristal, "Cristal", "Game/Crystal_0", ground);
        RegisterItem<BombHandler>(Bomb, "Bomb", "Game/Bomb", ground);
        RegisterItem<LiveHandler>(Life, "Life", "Game/Life", ground);
        RegisterItem<StarHandler>(Star, "Star", "Game/Star", ground);
        RegisterItem<TimeHandler>(Clock, "Clock", "Game/Clock", ground);
        RegisterItem<TrapHandler>(Trap, "Trap", "Game/Trap", ground);
    }

    private static void RegisterItem<T>(string path, string name, string picture, Sprite? ground) where T : AbstractCell, new()
    {
        var sprite = Assets.LoadSprite(picture);
        Assets.RegisterTemplate(path, new Template(name, root =>
        {
            var cell = BuildCell(root, ground);
            var item = new GameObject(name);
            item.Transform.SetParent(root.Transform, worldPositionStays: false);
            item.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = ItemOrder });
            cell.CellObject = item.AddComponent(new T());
        }));
    }

    private static CellHandler BuildCell(GameObject root, Sprite? ground)
    {
        var tile = new GameObject("Ground");
        tile.Transform.SetParent(root.Transform, worldPositionStays: false);
        var renderer = tile.AddComponent(new SpriteRenderer { Sprite = ground, SortingOrder = GroundOrder });
        return root.AddComponent(new CellHandler { backgroundSprite = renderer });
    }
}
