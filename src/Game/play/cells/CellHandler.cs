using Frostclimb.Engine;

/// <summary>A cell of the playfield: its grid place, its ground tile (which follows the level) and the item on it.</summary>
public class CellHandler : Component
{
    public Point position;
    public SpriteRenderer? backgroundSprite;
    public AbstractCell? CellObject;
    private LevelData? levelData;
    // One delegate for subscribing and unsubscribing, so a cell leaving the field allocates nothing.
    private readonly Action<LevelSettings?> changeTile;

    public CellHandler() => changeTile = ChangeTile;

    protected override void Awake()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        if (levelData != null) levelData.CurrentLevel.OnChange += changeTile;
    }

    protected override void OnDestroy()
    {
        if (levelData != null) levelData.CurrentLevel.OnChange -= changeTile;
    }

    public void Collect()
    {
        if (CellObject.Exists()) CellObject!.Collect();
    }

    /// <summary>Removes the item; the cell itself stays.</summary>
    public void Destroy()
    {
        if (CellObject.Exists()) Destroy(CellObject!.GameObject);
    }

    public void ChangeTile(LevelSettings? level)
    {
        // Without its picture a level keeps the tile the cell has.
        if (level?.GroundTileImage == null || backgroundSprite == null) return;
        backgroundSprite.Sprite = level.GroundTileImage;
    }
}
