using Frostclimb.Engine;

/// <summary>
/// Counts what the runs of one launch came to: runs started, deaths by cause, the best score
/// and the highest level reached. It watches the records of every game scene that loads.
/// </summary>
public sealed class RunTally
{
    private readonly Dictionary<DeathReason, int> deaths = new();

    public int RunsStarted { get; private set; }

    public int BestScore { get; private set; }

    /// <summary>The highest level number (counted from 0) played; -1 before any game scene.</summary>
    public int HighestLevel { get; private set; } = -1;

    public IReadOnlyDictionary<DeathReason, int> Deaths => deaths;

    /// <summary>A tally that follows every game scene loaded from now on.</summary>
    public static RunTally Watch()
    {
        var tally = new RunTally();
        SceneManager.SceneLoaded += tally.OnSceneLoaded;
        return tally;
    }

    private void OnSceneLoaded(Scene scene)
    {
        var toolbox = Toolbox.Instance;
        if (scene.Name != SceneNames.Game || toolbox == null) return;
        var level = toolbox.GetBind<LevelData>();
        var health = toolbox.GetBind<HealthData>();
        var score = toolbox.GetBind<ScoreData>();
        if (level == null || health == null || score == null) return;

        level.IsStarted.OnChange += started => { if (started) RunsStarted++; };
        level.CurrentLevel.OnChange += current => { if (current != null) HighestLevel = Math.Max(HighestLevel, current.NumLevel); };
        score.Score.OnChange += points => BestScore = Math.Max(BestScore, points);
        health.IsDeath.OnChange += dead =>
        {
            if (!dead) return;
            deaths.TryGetValue(health.lastDamageType, out int count);
            deaths[health.lastDamageType] = count + 1;
        };
    }
}
