using Frostclimb.Engine;

/// <summary>A cell of the playfield: its grid place, its ground tile (which follows the level) and the item on it.</summary>
public class CellHandler : Component, IEntersScenes
{
    public Point position;
    public SpriteRenderer? backgroundSprite;
    public AbstractCell? CellObject;
    private LevelData? levelData;
    private Sprite? builtTile;
    // One delegate for subscribing and unsubscribing, so a cell leaving the field allocates nothing.
    private readonly Action<LevelSettings?> changeTile;

    public CellHandler() => changeTile = ChangeTile;

    protected override void Awake()
    {
        builtTile = backgroundSprite?.Sprite;
        EnterScene();
    }

    protected override void OnDestroy() => LeaveLevel();

    // The tile follows the level of the scene the cell serves.
    public void EnterScene()
    {
        LeaveLevel();
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        if (levelData != null) levelData.CurrentLevel.OnChange += changeTile;
    }

    private void LeaveLevel()
    {
        if (levelData != null) levelData.CurrentLevel.OnChange -= changeTile;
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
