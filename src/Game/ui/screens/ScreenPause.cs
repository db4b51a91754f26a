using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The pause screen: resume, the settings (the sound switch, here in the run) and the way out to
/// the menu. The menu's own settings panel lives in the menu scene, so the run gets this view.
/// </summary>
public class ScreenPause : AbstractWindow
{
    public Button? resumeBtn;
    public Button? settingsBtn;
    public Button? menuBtn;
    public Button? soundBtn;
    public Button? backBtn;
    public GameObject? mainView;
    public GameObject? settingsView;
    public Label? soundLabel;
    public PauseController? pause;

    protected override void Awake()
    {
        pause = Toolbox.GetManager<PauseController>();
        resumeBtn?.OnClick.AddListener(() => pause?.Resume());
        menuBtn?.OnClick.AddListener(() => pause?.ExitToMenu());
        settingsBtn?.OnClick.AddListener(() => ShowSettings(true));
        backBtn?.OnClick.AddListener(() => ShowSettings(false));
        soundBtn?.OnClick.AddListener(() => SoundVariable.Instance.Value = !SoundVariable.Instance.Value);
        SoundVariable.Instance.React.OnChange += ShowSound;
        ShowSettings(false);
    }

    protected override void OnDestroy() => SoundVariable.Instance.React.OnChange -= ShowSound;

    /// <summary>However the screen is closed (resume, or a back key that closes the window in front), the run goes on.</summary>
    public override void Hide()
    {
        base.Hide();
        pause?.Resume();
    }

    public override void SetParams(ParamsSignal siganl)
    {
    }

    /// <summary>The settings view in place of the three main buttons, or back.</summary>
    public void ShowSettings(bool show)
    {
        mainView?.SetActive(!show);
        settingsView?.SetActive(show);
    }

    private void ShowSound(bool on)
    {
        if (soundLabel != null) soundLabel.Text = LOC._(on ? "Sound: on" : "Sound: off");
    }
}
