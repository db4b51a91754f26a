/*
 * Checks which analytics events AnalyticManager sends, when, and with which figures. An
 * AnalyticsSession plays the game: Launch starts it at a given moment, LoadScene and Host.Step
 * move it on, and Events gives what was sent. Several launches in one session tell what is kept
 * between launches, such as counters, scores and first-time marks, from what starts afresh.
 */
using Frostclimb.Engine;

public class AnalyticManagerTests : IDisposable
{
    private static readonly DateTime Day = new(2024, 5, 6);

    private readonly AnalyticsSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Joins the daily count, the general count and the hours since the last open, so one launch
    /// reads as "2 2 10".
    /// </summary>
    private static string OpenFigures(LoggedEvent open) =>
        $"{open.Param("launch_count_daily").Text} {open.Param("launch_count_general").Text} {open.Param("time_from_last_open").Text}";

    [Fact]
    public void LaunchesCountTheChainOfLaunchesLessThanADayApart()
    {
        // The gaps are 10, 23 and 25 hours. The third launch falls on the next date yet still
        // raises the daily count to 3; the 25-hour gap puts it back to 1, while the general count
        // goes on to 4.
        foreach (var at in new[] { Day.AddHours(10), Day.AddHours(20), Day.AddDays(1).AddHours(19), Day.AddDays(2).AddHours(20) })
            session.Launch(at);

        // daily, general, hours since the previous launch
        Assert.Equal(new[] { "1 1 0", "2 2 10", "3 3 23", "1 4 25" }, session.Events("open").Select(OpenFigures));
    }

    [Fact]
    public void FirstLaunchSendsFirstOpenJustBeforeOpenAndNeverAgain()
    {
        session.Launch(Day.AddHours(10));
        session.Launch(Day.AddHours(11));

        Assert.Equal(new[] { "firstopen", "open", "open" }, session.Events().Select(e => e.Name).Where(n => n.Contains("open")));
        var firstOpen = session.Events("firstopen").Single();
        Assert.Equal(DeviceDescription.OperatingSystem, firstOpen.Param("platform").Text);
        Assert.StartsWith("Desktop ", firstOpen.Param("device").Text);
        // The month comes first in the saved date: 05/06 is 6 May.
        Assert.Equal("05/06/2024 10:00:00", SaveSystem.Get<string>(SaveKeys.AnalyticFirstRunDate));
    }

    [Fact]
    public void OpenWaitsUntilThePreloaderIsLeftAndGameLoadedComesWithTheMainMenu()
    {
        session.Launch(Day, SceneNames.Preloader);
        // 0.6129 s must be cut to 612 ms, not rounded to 613; the whole seconds are then 612 /
        // 1000 = 0, while the log line keeps the fraction.
        AnalyticClock.Instance.SinceProcessStart = () => 0.6129;
        session.Host.Step(30);
        Assert.Empty(session.Events());

        session.LoadScene(SceneNames.MainMenu);
        session.LoadScene(SceneNames.Game);
        // The second visit to the menu must not send game_loaded again.
        session.LoadScene(SceneNames.MainMenu);

        Assert.Equal(new[] { "firstopen", "open", "game_loaded" }, session.Events().Select(e => e.Name).Where(n => n != "start_click"));
        var loaded = session.Events("game_loaded").Single();
        int ms = int.Parse(loaded.Param("loading_duration_ms").Text);
        Assert.Equal(612, ms);
        Assert.Equal((ms / 1000).ToString(), loaded.Param("loading_duration_s").Text);
        Assert.Contains(session.Profile.Lines, l => l.Message == FormattableString.Invariant($"SturtupTime: {ms} ms or {ms / 1000f} s"));
        Assert.Contains(session.Profile.Lines, l => l.Message == "[Analytic] Send Open");
    }

    // Notes whether a main-menu frame has been drawn yet.
    private sealed class MenuDrawnProbe : IDrawLayer
    {
        public bool Drawn;

        public int DrawOrder => 0;

        /// <summary>
        /// Once true it stays true, even when a later frame belongs to another scene.
        /// </summary>
        public void Draw(IGraphics graphics) => Drawn |= SceneManager.ActiveScene.Name == SceneNames.MainMenu;
    }

    [Fact]
    public void GameLoadedIsStampedOnceTheFirstMenuFrameIsDrawn()
    {
        session.Launch(Day, SceneNames.Preloader);
        session.Host.Step(30);
        var probe = new MenuDrawnProbe();
        DrawLayers.Add(probe);
        // The clock reads 0.4 until a menu frame is drawn and 0.9 after, so 900 ms proves that the
        // time was taken after drawing and not on scene load.
        AnalyticClock.Instance.SinceProcessStart = () => probe.Drawn ? 0.9 : 0.4;

        session.LoadScene(SceneNames.MainMenu);
        session.Host.Step(10);

        Assert.Equal("900", session.Events("game_loaded").Single().Param("loading_duration_ms").Text);
        DrawLayers.Remove(probe);
    }

    [Fact]
    public void StartClickIsSentWhenTheGameSceneIsFirstEnteredOnAnInstallation()
    {
        session.Launch(Day);
        // The click must report these twelve seconds. Entering the game again, or launching
        // straight into it later, sends nothing more, or Single would fail.
        session.Now = Day.AddSeconds(12);
        session.LoadScene(SceneNames.Game);
        session.LoadScene(SceneNames.MainMenu);
        session.LoadScene(SceneNames.Game);
        session.Launch(Day.AddHours(1), SceneNames.Game);
        session.Host.Step(3);

        var click = session.Events("start_click").Single();
        Assert.Equal("12", click.Param("session_duration_sec").Text);
    }

    [Fact]
    public void SixDeathsKeepTheLastFiveScoresOldestFirst()
    {
        var analytic = session.Launch(Day);

        // Score 6 pushes out score 1, and the second launch must read the same five back.
        for (int score = 1; score <= 6; score++) analytic.SaveScore(score);

        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, analytic.GetScores());
        session.Launch(Day.AddHours(1));
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, session.Analytic.GetScores());
    }

    [Fact]
    public void FirstSwipeAndFirstCrystalAreReportedOncePerInstallation()
    {
        var analytic = session.Launch(Day);
        analytic.Swype();
        analytic.Swype();
        analytic.CollectCristal();
        analytic.CollectCristal();
        session.Launch(Day.AddHours(1)).Swype();
        session.Analytic.CollectCristal();

        Assert.Single(session.Events("game_control"));
        Assert.Single(session.Events("game_firstpoint"));
    }

    [Fact]
    public void FirstGameOverFollowsTheFirstGameOverOfAnInstallationOnly()
    {
        var analytic = session.Launch(Day);
        Die(analytic, 4);
        Die(analytic, 9);
        Die(session.Launch(Day.AddHours(1)), 2);

        var deaths = session.Events().Where(e => e.Name is "game_over" or "game_firstover").Select(e => $"{e.Name}:{e.Param("points").Text}");
        Assert.Equal(new[] { "game_over:4", "game_firstover:4", "game_over:9", "game_over:2" }, deaths);
    }

    [Fact]
    public void EveryRunStartedCountsInTheSessionAndInTheTotal()
    {
        var analytic = session.Launch(Day);
        analytic.RunGame();
        session.LoadScene(SceneNames.Game);
        analytic.RunGame();
        var next = session.Launch(Day.AddHours(1));
        next.RunGame();
        SoftCoinsAllVariable.Instance.Value = 30;
        Die(next, 1);

        // Two runs in the first launch and one in the next: the session count starts afresh and
        // gives 1, the total gives 3.
        Assert.Equal((1, 3), (next.sessionRunCount, next.generalRunCount));
        var over = session.Events("game_over").Single();
        Assert.Equal(("1", "3", "30"), (over.Param("play_num_session").Text, over.Param("play_num_general").Text, over.Param("points_all").Text));
    }

    [Fact]
    public void InterstitialsReportTheDurationOfTheLastRun()
    {
        var analytic = session.Launch(Day);

        analytic.GameOver(DeathReason.LASER, 42, 7, false, 1, DirectionType.NONE, false, 0);

        Assert.Equal(42, analytic.runDuration);
    }

    [Fact]
    public void LoadErrorsFromANetworkThreadAreSentOnTheMainLoop()
    {
        var analytic = session.Launch(Day);
        var network = new Thread(() => analytic.ErrorAd("InterstitialFailedToLoad", "Appodeal"));
        network.Start();
        // Once the thread has ended, ErrorAd has returned and yet nothing was sent; the next frame
        // sends it.
        network.Join();
        Assert.Empty(session.Events("error_ad"));

        session.Host.Step();

        Assert.Equal("InterstitialFailedToLoad", session.Events("error_ad").Single().Param("errorMessage").Text);
    }

    [Fact]
    public void DamagedLaunchDateCountsAsALaunchAtThisMoment()
    {
        session.Launch(Day);
        // An unreadable date must count as no time passed. The real gap of three days would put
        // the daily count back to 1; here it goes from 4 to 5, with 2 launches in all and 0 hours.
        SaveSystem.Set(SaveKeys.AnalyticLastDateTime, "yesterday-ish");
        SaveSystem.Set(SaveKeys.AnalyticDailyCount, 4);

        session.Launch(Day.AddDays(3));

        Assert.Equal("5 2 0", OpenFigures(session.Events("open")[1]));
        Assert.Contains(session.Profile.Errors, e => e.Contains("yesterday-ish"));
    }

    /// <summary>
    /// Makes both calls for a death, GameOver then FirstGameOver, and leaves it to the manager to
    /// send game_firstover just once per installation.
    /// </summary>
    private static void Die(AnalyticManager analytic, int points)
    {
        analytic.GameOver(DeathReason.FALL, 10, points, false, 1, DirectionType.LEFT, false, 2);
        analytic.FirstGameOver(DeathReason.FALL, 10, points, false, 1, DirectionType.LEFT, false, 2);
    }
}
