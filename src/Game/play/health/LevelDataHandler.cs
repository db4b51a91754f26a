using Frostclimb.Engine;

/// <summary>Keeps the revival offer in step with the distance climbed and whether the run was already continued.</summary>
public class LevelDataHandler
{
    public readonly LevelData? levelData;

    public LevelDataHandler() : this(Toolbox.Instance?.GetBind<LevelData>())
    {
    }

    public LevelDataHandler(LevelData? levelData)
    {
        this.levelData = levelData;
        if (levelData == null)
        {
            Debug.LogError("[LevelDataHandler] No LevelData bound before it");
            return;
        }
        levelData.MaxPlayerDistance.OnChange += _ => UpdateRevival();
        levelData.IsContinue.OnChange += _ => UpdateRevival();
    }

    // The record's own rule drops the write once the run has been continued, so a rescue never takes the offer back.
    private void UpdateRevival() =>
        levelData!.IsRevival.Value = levelData.MaxPlayerDistance.Value > 10 && !levelData.IsContinue.Value;
}
