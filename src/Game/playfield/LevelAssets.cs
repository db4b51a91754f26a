using Frostclimb.Engine;

/// <summary>The levels in play order.</summary>
public class LevelAssets : IDataAsset
{
    [NonEmpty]
    public List<LevelSettings> levels = new();

    /// <summary>Numbers the levels by their place in the list, whatever was authored.</summary>
    public void OnLoaded()
    {
        for (int i = 0; i < levels.Count; i++) levels[i].NumLevel = i;
    }

    public LevelSettings? GetLevel(int num)
    {
        foreach (var level in levels)
            if (level.NumLevel == num) return level;
        return null;
    }

    /// <summary>The level after <paramref name="currentLevel"/>; none after the last.</summary>
    public LevelSettings? NextLevel(LevelSettings? currentLevel) =>
        currentLevel == null ? null : GetLevel(currentLevel.NumLevel + 1);
}
