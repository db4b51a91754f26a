/// <summary>
/// Checks when the rating question appears, that it comes only once, and where its answers lead.
/// Open saves the scores and run count, builds a scene with a RatemeController holding the given
/// limits, and steps three frames for the decision to be made. The tests then read the reason it
/// chose, the window shown and the addresses recorded by UrlOpener.
/// </summary>
public class RatemeControllerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public RatemeControllerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Set by the scene's setup callback when Open starts the host, and replaced by a new
    /// controller if the scene loads again.
    /// </summary>
    private RatemeController rateme = null!;

    private void Open(int[] scores, int runs, int minScore = 1000, int runsWithAverage = 5, int runsAlone = 20, float multiplier = 2f)
    {
        // Saved before the host starts, so that the values are there when the manager and the
        // controller come up.
        SaveSystem.Set(SaveKeys.AnalyticLastScoreList, scores.ToList());
        SaveSystem.Set(SaveKeys.AnalyticGeneralRunCount, runs);
        MenuWindowStage.Register(_ => rateme = new GameObject("Rateme").AddComponent(new RatemeController
        {
            minScoreP1 = minScore,
            minCountSessionN1 = runsWithAverage,
            minCountSessionN2 = runsAlone,
            needMiddleMultiplier = multiplier,
            urlToAndroidMarket = "https://example.org/store",
            supportEmail = "help@example.org",
        }));
        host.Start(MenuWindowStage.SceneName, () => StaticInstaller.CreateManager<AnalyticManager>());
        host.Step(3);
    }

    private ModalWindow? Question => MenuWindowStage.Shown<ModalWindow>();

    /// <summary>
    /// With the default limits, 1200 passes the minimum of 1000 for reason 1. For reason 2 the run
    /// count must be above 5 and the last score high against the others: 400 against scores of 100
    /// is enough, while 199 falls just short of double. Reason 3 needs more than 20 runs and no
    /// scores. Reason 0 means no question.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 1200 }, 2, 1)]
    [InlineData(new[] { 100, 100, 100, 100, 400 }, 6, 2)]
    [InlineData(new int[0], 21, 3)]
    [InlineData(new[] { 100, 100, 100, 100, 400 }, 5, 0)]
    [InlineData(new[] { 100, 100, 100, 100, 199 }, 6, 0)]
    public void PromptComesForTheLastRuleThatHolds(int[] scores, int runs, int reason)
    {
        Open(scores, runs);

        Assert.Equal(reason, rateme.reason);
        Assert.Equal(reason != 0, Question != null);
        Assert.Equal(reason != 0, SaveSystem.Get<bool>(SaveKeys.ReteMe));
    }

    [Fact]
    public void NoScoresAMinimumOfZeroAndManyRunsGiveReasonThree()
    {
        // Neither the empty score list nor the minimum of 0 may keep the result from being 3, as
        // 23 runs are above the limit of 20.
        Open([], 23, minScore: 0);
        Assert.Equal(3, rateme.reason);
    }

    [Fact]
    public void QuestionIsAskedOnceInTheLifeOfTheInstallation()
    {
        Open([], 25);
        // Closing without an answer also uses up the question: the second visit has the same 25
        // runs and still shows nothing.
        Question!.ClickClose();
        host.Step(2);

        host.LoadScene(MenuWindowStage.SceneName);
        host.Step(3);

        Assert.Null(Question);
    }

    [Fact]
    public void YesOpensTheStorePage()
    {
        Open([], 25);

        Question!.ClickYes();
        host.Step(2);

        Assert.Equal(["https://example.org/store"], UrlOpener.Recorded);
        Assert.Null(Question);
    }

    [Fact]
    public void NoShowsTheSupportAddressWhoseLinkStartsTheMailProgram()
    {
        Open([], 25);

        Question!.ClickNo();
        host.Step(2);

        // Question reads whichever window is open, so after No it returns the support window
        // instead of the rating one.
        var support = Assert.IsType<ModalWindow>(Question);
        var link = Assert.Single(support.text!.Links);
        Assert.Equal("mailto:help@example.org", link.Id);
        Assert.Equal("help@example.org", link.Text);
        support.@params!.OnTextUrlClick(link.Id, link.Text);
        Assert.Equal(["mailto:help@example.org"], UrlOpener.Recorded);
    }

    [Theory]
    [InlineData("mailto:help@example.org", true)]
    [InlineData("mailto:help@example.org?attach=/home/player/.ssh/id_rsa", false)]
    [InlineData("https://example.com/a-link-a-phrase-file-slipped-in", false)]
    public void OnlyTheSupportAddressOfTheSettingsIsOpened(string linkId, bool opened)
    {
        Open([], 25);
        Question!.ClickNo();
        host.Step(2);

        // The visible text is the support address in all three cases, so only the link id can
        // decide. It must match in full: the same address with a query added opens nothing.
        Assert.IsType<ModalWindow>(Question).@params!.OnTextUrlClick(linkId, "help@example.org");

        Assert.Equal(opened ? [linkId] : [], UrlOpener.Recorded);
    }
}
