/// <summary>
/// Asks once in the life of the installation whether the player likes the game, when the last
/// score or the number of runs shows enough engagement; a yes opens the store page, a no shows
/// where to report problems.
/// </summary>
public class RatemeController : Component
{
    public const string SupportLinkColor = "#00FFFB";

    public int minScoreP1;
    public int minCountSessionN1;
    public int minCountSessionN2;
    public float needMiddleMultiplier = 1f;
    public string urlToAndroidMarket = "";

    /// <summary>Where players write about problems.</summary>
    public string supportEmail = "";

    public AnalyticManager? analytic;
    public WindowManager? winManager;
    public int reason;

    protected override void Start()
    {
        analytic = Toolbox.GetManager<AnalyticManager>();
        winManager = Toolbox.GetManager<WindowManager>();
        var scores = analytic?.GetScores() ?? new List<int>();
        float average = 0;
        int last = 0;
        if (scores.Count > 0)
        {
            long sum = 0;
            foreach (int score in scores) sum += score;
            average = sum / scores.Count;
            last = scores[^1];
        }
        int runs = analytic?.generalRunCount ?? 0;

        bool due = false;
        if (last > minScoreP1) (due, reason) = (true, 1);
        if (average * needMiddleMultiplier < last && runs > minCountSessionN1) (due, reason) = (true, 2);
        if (runs > minCountSessionN2) (due, reason) = (true, 3);
        if (due && !SaveSystem.Get<bool>(SaveKeys.ReteMe)) ShowRateMe();
    }

    public void ShowRateMe()
    {
        PromptWindows.Open(winManager, "YesNo", new ModalWindow.Params
        {
            Text = LOC._("Do you like jumping and crushing?"),
            TextYes = LOC._("Yes"),
            TextNo = LOC._("No"),
            ActionYes = OpenStore,
            OnNo = ShowSupport,
        });
        SaveSystem.Set(SaveKeys.ReteMe, true);
    }

    public void OpenStore()
    {
        analytic?.sender.RateMe("yes", reason);
        UrlOpener.Open(urlToAndroidMarket);
    }

    /// <summary>
    /// Opens the support address of the settings; a link id that is anything else (one a phrase
    /// file slipped into the text) is refused.
    /// </summary>
    public void OpenSupportLink(string id)
    {
        string address = "mailto:" + supportEmail;
        if (supportEmail.Length > 0 && id == address) UrlOpener.Open(address);
        else Debug.LogError($"[RatemeController] The link \"{id}\" is not the support address of the settings; it is not opened");
    }

    public void ShowSupport()
    {
        string link = $"<color={SupportLinkColor}><link=\"mailto:{supportEmail}\">{supportEmail}</link></color>";
        PromptWindows.Open(winManager, "Ok", new ModalWindow.Params
        {
            Text = LOC._("Please let us know about problems on") + " " + link,
            TextYes = LOC._("OK"),
            OnTextUrlClick = (id, _) => OpenSupportLink(id),
        });
        analytic?.sender.RateMe("no", reason);
    }
}
