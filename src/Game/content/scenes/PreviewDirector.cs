using Frostclimb.Engine;

/// <summary>Puts a preview's run records into a telling state and opens the window under preview.</summary>
public sealed class PreviewDirector : Component
{
    public string window = "";
    public bool isScreen;
    /// <summary>Made at start, once the phrase lookup has read its file.</summary>
    public Func<ParamsSignal> parameters = () => new ParamsSignal();
    public bool death;

    protected override void Start()
    {
        var box = Toolbox.Instance!;
        var level = box.GetSriptableObject<LevelAssets>()?.GetLevel(2);
        var run = box.GetBind<LevelData>();
        if (run != null)
        {
            run.CurrentLevel.Value = level;
            run.MaxPlayerDistance.Value = 42;
            run.CurrentPlayerDistance.Value = level == null ? 0 : level.Distance * 2 / 3;
        }
        var score = box.GetBind<ScoreData>();
        if (score != null) score.Score.Value = 137;
        if (death) box.GetBind<HealthData>()?.SetDeath(DeathReason.FALL);
        if (window.Length == 0) return;
        var windows = Toolbox.GetManager<WindowManager>()!;
        if (isScreen) windows.CreateScreen(window, parameters());
        else windows.CreateWindow(window, parameters());
    }
}
