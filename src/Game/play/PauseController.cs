using Frostclimb.Engine;

/// <summary>
/// Holds a run still: losing the window's focus, Escape, P or a gamepad's Start stop the game
/// clock (and with it the field, the laser and every game-time wait) and the sound, and open the
/// pause screen. Only the player resumes, from the screen or with the same keys; getting the
/// focus back does not.
/// </summary>
public class PauseController : AbstractManager
{
    public const string ScreenName = "Pause";

    private LevelData? levelData;
    private HealthData? healthData;
    private WindowManager? windows;
    private bool leaving;

    public bool IsPaused { get; private set; }

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        var toolbox = Toolbox.Instance;
        levelData = toolbox?.GetBind<LevelData>();
        healthData = toolbox?.GetBind<HealthData>();
        windows = Toolbox.GetManager<WindowManager>();
    }

    protected override void Update()
    {
        if (!PauseKeyPressed()) return;
        if (IsPaused) Resume();
        else Pause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    // Leaving the scene (for the menu) must not leave the clock and the sound stopped.
    protected override void OnDestroy()
    {
        if (IsPaused) Release();
    }

    /// <summary>Nothing to hold once the ball is dead or another screen or window is in front.</summary>
    public bool CanPause =>
        !IsPaused && !leaving && levelData != null && healthData != null && !healthData.IsDeath.Value
        && windows != null && !windows.IsOpenModalOrScreen;

    public void Pause()
    {
        if (!CanPause) return;
        IsPaused = true;
        Time.Paused = true;
        Audio.Paused = true;
        Debug.Log("[Pause] The run is paused");
        windows!.CreateScreen(ScreenName, new ParamsSignal());
    }

    public void Resume()
    {
        if (!IsPaused || leaving) return;
        windows?.GetWindow<ScreenPause>()?.Hide();
        Release();
        Debug.Log("[Pause] The run goes on");
    }

    /// <summary>
    /// The run's own way out to the menu, with its advertisement rule. The clock stays stopped
    /// meanwhile, so the laser cannot reach the ball behind an interstitial.
    /// </summary>
    public void ExitToMenu()
    {
        if (!IsPaused || leaving) return;
        leaving = true;
        windows?.GetWindow<ScreenPause>()?.Hide();
        levelData!.OnExitGame();
    }

    private void Release()
    {
        IsPaused = false;
        Time.Paused = false;
        Audio.Paused = false;
    }

    private static bool PauseKeyPressed() =>
        Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.P) || Input.GetPadButtonDown(PadButton.Start);
}
