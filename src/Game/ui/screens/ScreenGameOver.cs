using System.Collections;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The end of a run. Once per run, past ten rows and when an advertisement may be shown, it
/// offers a revival for a rewarded advertisement while a bar drains; otherwise, and once the
/// offer is over, it offers to play again. Leaving for the menu is always offered. The revive
/// button can be pressed only while a rewarded advertisement has loaded (one that arrives while
/// the bar drains still counts), and "Loading ad..." goes when the bar runs out, so the player
/// never waits for a revival that cannot come.
/// </summary>
public class ScreenGameOver : AbstractWindow
{
    /// <summary>The screen's parameters: whether the revival offer may be made at all.</summary>
    public class Params
    {
        public bool Continue;
    }

    /// <summary>Rows a run must climb beyond before a revival is offered.</summary>
    public const int RevivalDistance = 10;

    public float timeToAds = 5f;
    public Button? continueBtn;
    public Image? progressbarAds;
    public Label? scoreText;
    public Label? scoreRecordText;
    public Button? replayBtn;
    public Button? exitBtn;
    public Label? Title;
    public Label? subTitle;
    public ScoreData? scoreData;
    public LevelData? levelData;
    public AdController? adController;
    public HealthData? playerHealth;
    public ScoreData? playerScore;
    public AnalyticManager? analytic;

    private string bestWord = "";
    private bool offering;

    protected override void Awake()
    {
        adController = Toolbox.GetManager<AdController>();
        analytic = Toolbox.GetManager<AnalyticManager>();
        var box = Toolbox.Instance;
        playerHealth = box?.GetBind<HealthData>();
        playerScore = scoreData = box?.GetBind<ScoreData>();
        levelData = box?.GetBind<LevelData>();

        bestWord = LOC._("Best:");
        if (scoreData != null) scoreData.Score.OnChange += ShowScore;
        RecordVariable.Instance.React.OnChange += ShowRecord;
        var exitLabel = exitBtn?.GetComponentInChildren<Label>(includeInactive: true);
        if (exitLabel != null) exitLabel.Text = LOC._("No, thanks");
        DisableAllBtn();
        continueBtn?.OnClick.AddListener(ContinueEvent);
        replayBtn?.OnClick.AddListener(ReplayEvent);
        exitBtn?.OnClick.AddListener(ExitEvent);
    }

    protected override void OnDestroy()
    {
        if (scoreData != null) scoreData.Score.OnChange -= ShowScore;
        RecordVariable.Instance.React.OnChange -= ShowRecord;
    }

    public override void SetParams(ParamsSignal signale)
    {
        var parameters = ParamsSignal.Parse<Params>(signale);
        bool offer = parameters.Continue;
        // Without an ad policy there is no advertisement to revive with.
        if ((levelData?.MaxPlayerDistance.Value ?? 0) <= RevivalDistance || adController == null || !adController.isCanShow) offer = false;
        SetBtn(offer);
        if (!offer) return;
        if (!adController!.isRewardReady) adController.RequestRewardNow();
        StartCoroutine(AnimProgressBar(EndOffer));
    }

    protected override void Update()
    {
        if (!offering || continueBtn == null) return;
        bool ready = adController != null && adController.isRewardReady;
        if (continueBtn.Interactable != ready) continueBtn.Interactable = ready;
    }

    /// <summary>The offer state (revive, "Game over", "Revive?") or the final state (replay, "Try again").</summary>
    public void SetBtn(bool isContinue)
    {
        offering = isContinue;
        if (continueBtn != null) continueBtn.Interactable = !isContinue || (adController != null && adController.isRewardReady);
        continueBtn?.GameObject.SetActive(isContinue);
        replayBtn?.GameObject.SetActive(!isContinue);
        if (Title != null) Title.Text = isContinue ? LOC._("Game over") : LOC._("Try again");
        if (subTitle == null) return;
        subTitle.Text = isContinue ? LOC._("Revive?") : "";
        subTitle.GameObject.SetActive(isContinue);
    }

    public void DisableAllBtn()
    {
        continueBtn?.GameObject.SetActive(false);
        replayBtn?.GameObject.SetActive(false);
    }

    /// <summary>Drains the bar from full to empty over <see cref="timeToAds"/> seconds, then ends the offer.</summary>
    public IEnumerator AnimProgressBar(Action ActionFromEnd)
    {
        float end = Time.Elapsed + timeToAds;
        SetFill(0f);
        while (true)
        {
            float fill = (end - Time.Elapsed) / timeToAds;
            if (fill <= 0f)
            {
                SetFill(0f);
                ActionFromEnd();
                yield break;
            }
            SetFill(fill);
            yield return null;
        }
    }

    // The offer is over: a rewarded advertisement still loading will not be waited for.
    private void EndOffer()
    {
        SetBtn(false);
        adController?.preloaderWindow.HideIfOnDisplay();
    }

    public void ContinueEvent()
    {
        SetBtn(false);
        ReportGameOverAction(isRevival: true);
        adController?.ShowRewardAd(OnRewardResult);
        analytic?.ClickRevival(DeathReason, RunSeconds, Score, Level);
    }

    public void ReplayEvent()
    {
        ReportGameOverAction(isRevival: false);
        SetBtn(false);
        levelData?.OnRestartLevel();
        Hide();
    }

    public void ExitEvent()
    {
        ReportGameOverAction(isRevival: false);
        levelData?.OnExitGame();
        Hide();
    }

    private DeathReason DeathReason => playerHealth?.lastDamageType ?? default;

    private int RunSeconds => levelData == null ? 0 : (int)(levelData.EndTimeLevel - levelData.StartTimeLevel);

    private int Score => scoreData?.Score.Value ?? 0;

    private int Level => levelData?.CurrentLevel.Value?.NumLevel ?? 0;

    private void ReportGameOverAction(bool isRevival) =>
        analytic?.GameOverAction(DeathReason, RunSeconds, Score, levelData?.IsRevival.Value ?? false, isRevival, Level);

    private void OnRewardResult(bool rewarded)
    {
        // The advertisement may answer after the screen has already gone.
        if (!rewarded || IsHidden || !GameObject.Exists()) return;
        levelData?.OnRescueLevel();
        Hide();
    }

    private void SetFill(float fill)
    {
        if (progressbarAds != null) progressbarAds.FillAmount = fill;
    }

    private void ShowScore(int score)
    {
        if (scoreText != null) scoreText.Text = score.ToString();
    }

    private void ShowRecord(int record)
    {
        if (scoreRecordText != null) scoreRecordText.Text = bestWord + " " + record;
    }
}
