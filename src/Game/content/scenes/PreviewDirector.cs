using System.Collections;
using Frostclimb.Engine;

/// <summary>Puts a preview's run records into a telling state, then opens the window under preview or ends the run.</summary>
public sealed class PreviewDirector : Component
{
    public string window = "";
    /// <summary>A screen to open instead of a window.</summary>
    public string screen = "";
    /// <summary>Made when the window opens, once the phrase lookup has read its file.</summary>
    public Func<ParamsSignal> parameters = () => new ParamsSignal();
    public bool death;
    /// <summary>A combo to play the banner with, when above 0.</summary>
    public int combo;
    /// <summary>Seconds before the run dies or the window opens (the ad policy allows no advertisement in its first second).</summary>
    public float delay;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        var box = Toolbox.Instance!;
        var level = box.GetSriptableObject<LevelAssets>()?.GetLevel(2);
        var run = box.GetBind<LevelData>()!;
        run.CurrentLevel.Value = level;
        run.MaxPlayerDistance.Value = 42;
        run.CurrentPlayerDistance.Value = level == null ? 0 : level.Distance * 2 / 3;
        box.GetBind<ScoreData>()!.Score.Value = 137;
        yield return new WaitForSeconds(delay);
        if (combo > 0) box.GetBind<ScoreData>()!.Combo.Value = combo;
        // A death opens the game-over screen by itself.
        if (death) box.GetBind<HealthData>()!.SetDeath(DeathReason.FALL);
        if (death) yield break;
        var windows = Toolbox.GetManager<WindowManager>()!;
        if (screen.Length > 0) windows.CreateScreen(screen, parameters());
        else if (window.Length > 0) windows.CreateWindow(window, parameters());
    }
}
