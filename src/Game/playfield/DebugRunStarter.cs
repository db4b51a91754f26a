using Frostclimb.Engine;

/// <summary>
/// Stands in for the run flow and the piece until they exist: selects the first level when the
/// scene starts and starts the run (and so the scrolling) when Space is pressed.
/// </summary>
public class DebugRunStarter : Component
{
    private LevelData? levelData;

    protected override void Start()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        var levels = Toolbox.Instance?.GetSriptableObject<LevelAssets>();
        if (levelData != null && levelData.CurrentLevel.Value == null) levelData.CurrentLevel.Value = levels?.GetLevel(0);
    }

    protected override void Update()
    {
        if (levelData == null || levelData.IsStarted.Value || !Input.GetKeyDown(Key.Space)) return;
        levelData.StartTimeLevel = Time.Elapsed;
        levelData.IsStarted.Value = true;
    }
}
