using System.Collections;
using Frostclimb.Engine.UI;

/// <summary>
/// The play button: fades the menu out in 0.2 s (with reduced motion it only waits as long), then
/// loads the game scene. The menu also asks for the bottom banner, once this launch is counted.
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
        StartCoroutine(ShowBannerOnceLaunchCounted());
    }

    /// <summary>The banner depends on the launch counter, which the analytics raise only after the menu's first update.</summary>
    private IEnumerator ShowBannerOnceLaunchCounted()
    {
        var analytics = Toolbox.GetManager<AnalyticManager>();
        if (analytics is { launchCounted: false }) yield return new WaitUntil(() => analytics.launchCounted);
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
