using Frostclimb.Engine;

/// <summary>
/// The game scene's music: each level's loop cross-fades in with its background, and the music is
/// lowered while the ball is dead (the game-over screen) and back once it lives again.
/// </summary>
public class LevelMusic : Component
{
    public float fadeSeconds = 1f;
    private MusicPlayer? music;
    private LevelData? levelData;
    private HealthData? healthData;

    protected override void Start()
    {
        music = Toolbox.GetManager<MusicPlayer>();
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        healthData = Toolbox.Instance?.GetBind<HealthData>();
        if (music == null) return;
        if (levelData != null) levelData.CurrentLevel.OnChange += OnLevel;
        if (healthData != null) healthData.IsDeath.OnChange += OnDeath;
    }

    protected override void OnDestroy()
    {
        if (levelData != null) levelData.CurrentLevel.OnChange -= OnLevel;
        if (healthData != null) healthData.IsDeath.OnChange -= OnDeath;
        if (music != null) music.Lowered = false;
    }

    private void OnLevel(LevelSettings? level)
    {
        if (level != null) music!.Play(level.Music, fadeSeconds);
    }

    private void OnDeath(bool dead) => music!.Lowered = dead;
}
