using Frostclimb.Engine;

/// <summary>
/// After a death, R plays again and Escape leaves for the main menu. It stands in for the
/// game-over screen's buttons until that screen exists.
/// </summary>
public class DeathKeyShortcuts : Component
{
    private LevelData? levelData;
    private HealthData? healthData;
    private bool used;

    protected override void Start()
    {
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        healthData = Toolbox.Instance?.GetBind<HealthData>();
    }

    protected override void Update()
    {
        if (used || levelData == null || healthData == null || !healthData.IsDeath.Value) return;
        if (Input.GetKeyDown(Key.R))
        {
            used = true;
            levelData.OnRestartLevel();
        }
        else if (Input.BackKeyDown)
        {
            used = true;
            levelData.OnExitGame();
        }
    }
}
