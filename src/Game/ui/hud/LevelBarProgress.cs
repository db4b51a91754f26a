using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The level bar: how far the current level has come, between the current and the next level number.</summary>
public class LevelBarProgress : Component
{
    public LevelData? levelData;
    public Image? progressBar;
    public Label? currentLevelInt;
    public Label? nextLevelInt;

    protected override void Start()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        if (levelData == null) return;
        levelData.CurrentPlayerDistance.OnChange += OnDistanceChange;
        levelData.CurrentLevel.OnChange += OnLevelChange;
    }

    protected override void OnDestroy()
    {
        if (levelData == null) return;
        levelData.CurrentPlayerDistance.OnChange -= OnDistanceChange;
        levelData.CurrentLevel.OnChange -= OnLevelChange;
    }

    public void OnLevelChange(LevelSettings? level)
    {
        if (level == null || levelData == null) return;
        // Each lap of the endless level counts as a level of its own.
        int shown = level.NumLevel + levelData.countRepeatedCycles + 1;
        if (currentLevelInt != null) currentLevelInt.SetNumber(shown);
        if (nextLevelInt != null) nextLevelInt.SetNumber(shown + 1);
    }

    public void OnDistanceChange(int distance)
    {
        var level = levelData?.CurrentLevel.Value;
        float fill = level == null || level.Distance <= 0 ? 0f : (float)distance / level.Distance;
        if (progressBar != null) progressBar.FillAmount = fill;
    }
}
