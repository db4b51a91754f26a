using System.Collections;
using Frostclimb.Engine;

/// <summary>Opens the game-over screen half a second after a death, and plays the level-up effect from the second level on.</summary>
public class GameUIController : Component
{
    public const string GameOverScreen = "GameOver";
    public const float GameOverDelay = 0.5f;

    // The two bags the screen opens with and the wait before it, made with the scene: the screen
    // only reads its bag, so a death in play packs nothing, and no bag outlives its run.
    private readonly ParamsSignal withOffer = ParamsSignal.Build(new ScreenGameOver.Params { Continue = true });
    private readonly ParamsSignal withoutOffer = ParamsSignal.Build(new ScreenGameOver.Params { Continue = false });
    private readonly WaitForSeconds delay = new(GameOverDelay);

    public LevelData? levelData;
    public HealthData? healthData;
    public GameObject? levelUp;
    public SoundManager? sound;

    protected override void Start()
    {
        levelUp?.SetActive(false);
        levelData = Toolbox.Instance?.GetBind<LevelData>();
        healthData = Toolbox.Instance?.GetBind<HealthData>();
        sound = Toolbox.GetManager<SoundManager>();
        if (healthData != null) healthData.IsDeath.OnChange += OnDeath;
        if (levelData != null) levelData.CurrentLevel.OnChange += OnLevelChange;
    }

    protected override void OnDestroy()
    {
        if (healthData != null) healthData.IsDeath.OnChange -= OnDeath;
        if (levelData != null) levelData.CurrentLevel.OnChange -= OnLevelChange;
    }

    public IEnumerator OpenGameOverScreen()
    {
        yield return delay;
        var parameters = (levelData?.IsContinue.Value ?? false) ? withoutOffer : withOffer;
        var windows = Toolbox.GetManager<WindowManager>();
        if (windows == null)
        {
            Debug.LogError("[GameUIController] No window manager to open the game-over screen");
            yield break;
        }
        try
        {
            windows.CreateScreen(GameOverScreen, parameters);
        }
        catch (WindowNotFoundException e)
        {
            Debug.LogError("[GameUIController] " + e.Message);
        }
    }

    private void OnDeath(bool isDeath)
    {
        if (isDeath) RunCoroutine(OpenGameOverScreen());
    }

    private void OnLevelChange(LevelSettings? level)
    {
        if (level == null || level.NumLevel <= 0 || levelUp == null) return;
        // Off and on again restarts the effect.
        levelUp.SetActive(false);
        levelUp.SetActive(true);
        sound?.Play("LevelUp");
    }
}
