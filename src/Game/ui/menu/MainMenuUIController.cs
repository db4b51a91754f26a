using System.Collections;
using Frostclimb.Engine.UI;

/// <summary>
/// The play button: fades the menu out in 0.2 s (with reduced motion it only waits as long), then
/// loads the game scene. The menu also asks for the bottom banner.
/// </summary>
public class MainMenuUIController : Component
{
    public const float FadeDuration = 0.2f;

    public Button playBtn = null!;
    public CanvasGroup group = null!;
    public AdController? adController;

    private bool starting;

    protected override void Start()
    {
        playBtn.OnClick.AddListener(Play);
        adController = Toolbox.GetManager<AdController>();
        adController?.ShowBottomBanner();
    }

    /// <summary>A second press during the fade is ignored, so the game scene is loaded once.</summary>
    public void Play()
    {
        if (starting) return;
        starting = true;
        StartCoroutine(PlayAnim(StartGame));
    }

    public IEnumerator PlayAnim(Action onEndAnim)
    {
        float endTime = Time.Elapsed + FadeDuration;
        while (true)
        {
            float t = (endTime - Time.Elapsed) / FadeDuration;
            if (t < 0) break;
            group.Alpha = PlayerSettings.ReducedMotion ? 1f : t;
            yield return null;
        }
        group.Alpha = 0;
        onEndAnim();
    }

    public void StartGame() => SceneManager.LoadScene(SceneNames.Game);
}
