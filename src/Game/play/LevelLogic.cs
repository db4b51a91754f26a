using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Drives a run: picks the first level, counts the rows climbed and advances the levels,
/// remembers the deepest level of a death, rescues the piece after a rewarded advertisement,
/// and ends the run by reloading the game scene or loading the main menu, with an interstitial
/// in between when the advertising policy shows one.
/// </summary>
public class LevelLogic : Component
{
    // The rescue looks for a cell halfway between the death line and this height.
    private const float RescueUpperHeight = 9.0f;
    private const float ExitAdThreshold = 6.0f;

    private LevelAssets? levels;
    public LevelGenerator? levelGenerator;
    public PlayerController? playerController;
    private AdController? adController;
    private AnalyticManager? analytic;
    private DeathLine? deathLine;
    private LevelData? levelData;
    private HealthData? healthData;
    private ScoreData? scoreData;
    private int maxPlayerY;

    private readonly Action onRestartLevel;
    private readonly Action onRescueLevel;
    private readonly Action onExitGame;
    private readonly Action skipLevel;
    private readonly Action reloadAfterAd;
    private readonly Action loadMenuAfterAd;
    private readonly Action<bool> onStarted;
    private readonly Action<bool> onDeath;

    public LevelLogic()
    {
        onRestartLevel = OnRestartLevel;
        onRescueLevel = OnRescueLevel;
        onExitGame = OnExitGame;
        skipLevel = SkipLevel;
        reloadAfterAd = ReloadLevel;
        loadMenuAfterAd = LoadMainMenu;
        onStarted = started => { if (started) maxPlayerY = PieceRow(); };
        onDeath = OnDeath;
    }

    protected override void Start()
    {
        analytic = Toolbox.GetManager<AnalyticManager>();
        adController = Toolbox.GetManager<AdController>();
        deathLine = Toolbox.GetManager<DeathLine>();
        var toolbox = Toolbox.Instance;
        levelData = toolbox?.GetBind<LevelData>();
        healthData = toolbox?.GetBind<HealthData>();
        scoreData = toolbox?.GetBind<ScoreData>();
        levels = toolbox?.GetSriptableObject<LevelAssets>();
        if (levelData == null || healthData == null || scoreData == null || levels == null || playerController == null)
        {
            Debug.LogError("[LevelLogic] The game scene lacks its run records, its level list or the piece; no run is played");
            Enabled = false;
            return;
        }

        levelData.OnRestartLevel += onRestartLevel;
        levelData.OnRescueLevel += onRescueLevel;
        levelData.OnExitGame += onExitGame;
        levelData.CurrentLevel.Value = levels.GetLevel(0);
        maxPlayerY = PieceRow();
        levelData.OnSkipLevel += skipLevel;
        levelData.IsStarted.OnChange += onStarted;
        healthData.IsDeath.OnChange += onDeath;
        adController?.ShowBottomBanner();
        analytic?.RunGame();
        WarmUpItemTemplates();
    }

    protected override void OnDestroy()
    {
        StopWaitingForAd(reloadAfterAd);
        StopWaitingForAd(loadMenuAfterAd);
        if (levelData != null) levelData.IsStarted.OnChange -= onStarted;
        if (healthData != null) healthData.IsDeath.OnChange -= onDeath;
    }

    protected override void Update()
    {
        var level = levelData!.CurrentLevel.Value;
        if (level == null) return;

        int row = playerController!.myPosition.Y;
        if (row - maxPlayerY >= 1)
        {
            levelData.CurrentPlayerDistance.Value += 1;
            levelData.MaxPlayerDistance.Value += 1;
            maxPlayerY = row;
        }

        if (levelData.CurrentPlayerDistance.Value < level.Distance) return;
        if (level.EndlessLevel)
        {
            levelData.countRepeatedCycles += 1;
            levelData.CurrentLevel.Value = level;
        }
        else
        {
            levelData.CurrentLevel.Value = levels!.NextLevel(level);
        }
        levelData.CurrentPlayerDistance.Value = 0;
        var reached = levelData.CurrentLevel.Value;
        if (reached != null) AchievementHandler.SetMaxValueAchievemnt(AchievementType.ReachLevel, reached.NumLevel);
    }

    /// <summary>A star: straight on to the next level (nothing on the endless one).</summary>
    public void SkipLevel()
    {
        var level = levelData!.CurrentLevel.Value;
        if (level == null || level.EndlessLevel) return;
        levelData.CurrentLevel.Value = levels!.NextLevel(level);
        levelData.CurrentPlayerDistance.Value = 0;
    }

    public void OnDeath(bool isDeath)
    {
        if (!isDeath) return;
        int level = levelData!.CurrentLevel.Value?.NumLevel ?? 0;
        string key = VariableName.DeathInLevelMax.value;
        SaveSystem.Set(key, Math.Max(SaveSystem.Get<int>(key), level));
    }

    /// <summary>
    /// The rescue after a rewarded advertisement: the piece goes to the cell nearest the middle
    /// between the death line and the top area, the rows from there down lose their items, and
    /// the line sinks one step. The field stays paused until the next move.
    /// </summary>
    public void OnRescueLevel()
    {
        float lineHeight = deathLine.Exists() ? deathLine.Transform.Position.Y : 0f;
        var centre = new Vector2(0, (lineHeight + RescueUpperHeight) * 0.5f);
        var rescue = NearestCell(centre);
        if (rescue == null)
        {
            Debug.LogError("[LevelLogic] No cell to rescue the piece on");
            return;
        }

        float rescueHeight = rescue.Transform.Position.Y;
        foreach (var line in levelGenerator!.objectsLines)
            foreach (var obj in line)
            {
                if (!obj.Exists()) continue;
                var cell = obj.GetComponent<CellHandler>();
                if (cell != null && obj.Transform.Position.Y <= rescueHeight) cell.Destroy();
            }

        playerController!.Transform.Position = rescue.Transform.Position;
        playerController.myPosition = rescue.position;
        playerController.SetNormalAnimation();
        levelData!.IsContinue.Value = true;
        healthData!.Health.Value = healthData.MaxHealth.Value;
        scoreData!.Combo.Value = 0;
        healthData.ChageDeathPosition(-1, null);
    }

    public void OnRestartLevel()
    {
        Debug.Log("[LevelLogic] RestartLevel Start");
        float runTime = Time.Elapsed - levelData!.StartTimeLevel;
        if (adController != null && adController.adSettings != null && adController.adSettings.TrasholdLastRun < runTime)
        {
            Debug.Log("[LevelLogic] RestartLevel ShowAds");
            bool shown = adController.ShowAd(ShowAdVideoReason.AFTER_RUN);
            Debug.Log($"[LevelLogic] RestartLevel ShowAds Result {shown}");
            if (shown)
            {
                Debug.Log("[LevelLogic] RestartLevel Wait Ads");
                adController.OnCloseIntertitital += reloadAfterAd;
                return;
            }
        }
        ReloadLevel();
    }

    public void OnExitGame()
    {
        Debug.Log("[LevelLogic] ExitLevel Start");
        float runTime = Time.Elapsed - levelData!.StartTimeLevel;
        if (adController != null && runTime > ExitAdThreshold)
        {
            Debug.Log("[LevelLogic] ShowAds");
            bool shown = adController.ShowAd(ShowAdVideoReason.BEFORE_RUN);
            Debug.Log($"[LevelLogic] ShowAds Result {shown}");
            if (shown)
            {
                Debug.Log("[LevelLogic] WaitCloseAds");
                adController.OnCloseIntertitital += loadMenuAfterAd;
                return;
            }
        }
        Debug.Log("[LevelLogic] No ads shown - Load MainMenu");
        LoadMainMenu();
    }

    private void ReloadLevel()
    {
        Debug.Log("[LevelLogic] RestartLevel ReloadLevel");
        StopWaitingForAd(reloadAfterAd);
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    private void LoadMainMenu()
    {
        StopWaitingForAd(loadMenuAfterAd);
        Debug.Log("[LevelLogic] ExitLevel End - Load MainMenu");
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    // The callback list keeps its do-nothing first entry, so removing a handler never empties it.
    private void StopWaitingForAd(Action handler)
    {
        if (adController != null) adController.OnCloseIntertitital = (adController.OnCloseIntertitital - handler)!;
    }

    private CellHandler? NearestCell(Vector2 centre)
    {
        CellHandler? nearest = null;
        float best = float.MaxValue;
        foreach (var line in levelGenerator!.objectsLines)
            foreach (var obj in line)
            {
                if (!obj.Exists()) continue;
                var cell = obj.GetComponent<CellHandler>();
                if (cell == null) continue;
                var p = obj.Transform.Position;
                float d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), centre);
                if (d < best)
                {
                    best = d;
                    nearest = cell;
                }
            }
        return nearest;
    }

    private int PieceRow() => (int)playerController!.Transform.LocalPosition.Y;

    // Each item of the first level once through the start of its life, taken from its pool and
    // put straight back: runs have always drawn the crystal's picture for it here, so seeded runs
    // and kept replays play as they did.
    private void WarmUpItemTemplates()
    {
        var table = levels!.levels.Count > 0 ? levels.levels[0].Items : null;
        if (table == null) return;
        foreach (var entry in table.items)
        {
            if (entry.Prefab == null) continue;
            var pool = ScenePool.For(entry.Prefab);
            int built = pool.Count;
            var warm = pool.Spawn(Vector3.Zero, 0f);
            warm.SetActive(false);
            if (pool.Count == built) warm.GetComponent<CellHandler>()?.Reuse();
            pool.Release(warm);
        }
    }
}
