using Frostclimb.Engine;

/// <summary>A cell of the playfield: its grid place, its ground tile (which follows the level) and the item on it.</summary>
public class CellHandler : Component, IEntersScenes
{
    public Point position;
    public SpriteRenderer? backgroundSprite;
    public AbstractCell? CellObject;
    // Every cell alive, on the field or kept in a pool: the field shows each new level on all of
    // them, so no cell listens to the level of each run it serves.
    private static readonly List<CellHandler> alive = new();

    private LevelData? levelData;
    private Sprite? builtTile;

    protected override void Awake()
    {
        builtTile = backgroundSprite?.Sprite;
        alive.Add(this);
        EnterScene();
    }

    protected override void OnDestroy() => alive.Remove(this);

    // The tile follows the level of the scene the cell serves.
    public void EnterScene()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        ChangeTile(levelData?.CurrentLevel.Value);
    }

    /// <summary>Forgets the cells of an earlier host, which no level of this one reaches.</summary>
    internal static void ForgetAlive() => alive.Clear();

    /// <summary>Gives every cell alive the ground tile of <paramref name="level"/>.</summary>
    public static void ShowLevel(LevelSettings? level)
    {
        foreach (var cell in alive) cell.ChangeTile(level);
    }

    /// <summary>The item standing on the cell, or none once it has gone.</summary>
    public AbstractCell? Item => CellObject != null && CellObject.IsPresent ? CellObject : null;

    public void Collect() => Item?.Collect();

    /// <summary>Removes the item; the cell itself stays.</summary>
    public void Destroy()
    {
        if (Item != null) TemplatePool.Hide(CellObject!.GameObject);
    }

    /// <summary>Makes a cell taken from the pool look as a newly built one: its item back, the tile of the level.</summary>
    public void Reuse()
    {
        if (backgroundSprite != null) backgroundSprite.Sprite = builtTile;
        ChangeTile(levelData?.CurrentLevel.Value);
        if (!CellObject.Exists()) return;
        CellObject.GameObject.SetActive(true);
        CellObject.Reuse();
    }

    public void ChangeTile(LevelSettings? level)
    {
        // Without its picture a level keeps the tile the cell has.
        if (level?.GroundTileImage == null || backgroundSprite == null) return;
        backgroundSprite.Sprite = level.GroundTileImage;
    }
}
