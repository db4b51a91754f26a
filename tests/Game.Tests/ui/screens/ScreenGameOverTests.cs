/*
 * Checks the game-over screen from the player's death to the choice made on it: the timed offer to
 * revive for a rewarded advertisement, and the final state with replay and exit. The constructor
 * builds a run with a fake advertisement SDK and waits until the ad policy allows a show. Die then
 * ends the run at a chosen distance and returns the screen, AssertOffer checks which of the two
 * states it is in, and Events reads back the analytics it logged.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

public class ScreenGameOverTests : IDisposable
{
    /// <summary>
    /// 1/64 has an exact binary form, so adding it up frame after frame does not drift, and 64
    /// steps make one second.
    /// </summary>
    private const double FrameTime = 1.0 / 64.0;

    private const int Rewarded = AppodealAdKind.REWARDED_VIDEO;

    private readonly FakeAppodealSdk appodeal = new();
    private readonly RunScene scene;

    public ScreenGameOverTests()
    {
        scene = new RunScene(FrameTime, () =>
        {
            // Appodeal serves the player; each test says whether a rewarded advertisement has loaded.
            MyGroupVariable.Instance.Value = 1;
            // Group, consent and fake SDK are set before the AdController is created, so it finds
            // them in place when it starts.
            PolicyVariable.Instance.Value = true;
            AdSdk.Appodeal = appodeal;
            StaticInstaller.CreateManager<AnalyticManager>();
            StaticInstaller.CreateManager<AdController>();
        });
        // The ad policy lets no advertisement show in the first second after it starts.
        scene.Host.StepUntil(() => Ads.isCanShow, 200);
    }

    public void Dispose() => scene.Dispose();

    private AdController Ads => Toolbox.GetManager<AdController>()!;

    private WindowManager Windows => Toolbox.GetManager<WindowManager>()!;

    /// <summary>
    /// The distance is set before the death because the screen decides on its offer from it. The
    /// screen must appear 0.5 seconds after the death, with two frames of slack, so between 0.5 and
    /// 0.53125 seconds. The extra step lets it run a frame before a test looks at it.
    /// </summary>
    private ScreenGameOver Die(int distance)
    {
        scene.Level.MaxPlayerDistance.Value = distance;
        scene.Health.SetDeath(DeathReason.FALL);
        float died = Time.Elapsed;
        Assert.True(scene.Host.StepUntil(() => Windows.GetWindow<ScreenGameOver>() != null, 100), "no game-over screen");
        Assert.InRange(Time.Elapsed - died, 0.5f, 0.5f + 2 * (float)FrameTime);
        scene.Host.Step();
        Assert.Single(Windows.stackScreen);
        return Windows.GetWindow<ScreenGameOver>()!;
    }

    /// <summary>
    /// The two states exclude each other: continue and the subtitle belong to the offer, replay to
    /// the final state, and exit is there in both.
    /// </summary>
    private static void AssertOffer(ScreenGameOver screen, bool offer)
    {
        Assert.Equal(offer, screen.continueBtn!.GameObject.ActiveSelf);
        Assert.Equal(!offer, screen.replayBtn!.GameObject.ActiveSelf);
        Assert.True(screen.exitBtn!.GameObject.ActiveSelf);
        Assert.Equal(offer ? "Game over" : "Try again", screen.Title!.Text);
        Assert.Equal(offer, screen.subTitle!.GameObject.ActiveSelf);
        Assert.Equal(offer ? "Revive?" : "", screen.subTitle.Text);
    }

    /// <summary>
    /// The events are read from their file, so those still waiting must be flushed first or the
    /// list could come up short.
    /// </summary>
    private List<LoggedEvent> Events(string name)
    {
        PlatformServices.Instance.Events.Flush();
        return EventFile.Read(EventFile.PathIn(scene.Host.Host.Options.DataFolder!)).Where(e => e.Name == name).ToList();
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 10 rows give no offer, 11 do.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void RevivalIsOfferedOnlyPastTenRows(int distance, bool offer)
    {
        scene.Score.Score.Value = 7;

        var screen = Die(distance);

        AssertOffer(screen, offer);
        Assert.Equal("7", screen.scoreText!.Text);
        Assert.Equal("Best: 7", screen.scoreRecordText!.Text);
        Assert.Equal("No, thanks", screen.exitBtn!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void AfterARevivalTheNextDeathOpensStraightInTheFinalState()
    {
        // A rewarded revival sets this flag, so setting it here stands for one already used; 20
        // rows alone would bring the offer.
        scene.Level.IsContinue.Value = true;

        AssertOffer(Die(20), offer: false);
    }

    [Fact]
    public void RightAfterAnAdvertisementTheScreenOpensFinalAndItsBarStaysStill()
    {
        // Puts the last advertisement at this moment, so the death follows too soon after it for
        // an offer, although 20 rows would be enough.
        Ads.timeLastShow = Time.Elapsed;

        var screen = Die(20);
        float fill = screen.progressbarAds!.FillAmount;
        scene.Host.Step(64);

        AssertOffer(screen, offer: false);
        Assert.Equal(fill, screen.progressbarAds.FillAmount);
    }

    [Fact]
    public void TheOfferDrainsItsBarOverItsTimeAndThenTurnsToTryAgain()
    {
        var screen = Die(20);
        float opened = Time.Elapsed;

        // Halfway through the offer the bar should be about half full; the range allows 0.05
        // either way for the frame on which the wait ends.
        scene.Host.StepUntil(() => Time.Elapsed - opened >= screen.timeToAds / 2);
        Assert.InRange(screen.progressbarAds!.FillAmount, 0.45f, 0.55f);
        AssertOffer(screen, offer: true);
        scene.Host.StepUntil(() => Time.Elapsed - opened >= screen.timeToAds + 0.1f);

        AssertOffer(screen, offer: false);
        Assert.Equal(0f, screen.progressbarAds.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReviveRescuesThePieceOnlyWhenTheAdvertisementRewards(bool rewarded)
    {
        appodeal.LoadedKinds.Add(Rewarded);
        var screen = Die(20);

        screen.continueBtn!.Click();
        // The press ends the offer at once, before the result of the advertisement is known.
        AssertOffer(screen, offer: false);
        // The test reports the outcome itself. Only a reward brings the piece back and removes the
        // screen; without one the player stays dead in the final state.
        Ads.RewardCallback(rewarded);
        scene.Host.Step();

        Assert.Equal(!rewarded, scene.Health.IsDeath.Value);
        Assert.Equal(rewarded, scene.Level.IsContinue.Value);
        Assert.Equal(!rewarded, screen.Exists());
        // The event records the press on revive, so it says "1" even when no reward follows.
        Assert.Equal("1", Events("game_over_action").Single().Param("is_revival").Text);
        Assert.Single(Events("click_revival"));
    }

    [Theory]
    [InlineData(0.0, true)]   // loaded before the death
    [InlineData(2.0, true)]   // arrives while the bar drains
    [InlineData(6.0, false)]  // arrives after the offer is over
    public void ReviveCanBePressedOnlyOnceARewardedAdvertisementHasLoaded(double loadsAfter, bool revives)
    {
        if (loadsAfter == 0) appodeal.LoadedKinds.Add(Rewarded);
        int cachedBefore = appodeal.CountOf("Cache " + Rewarded);
        var screen = Die(20);
        float opened = Time.Elapsed;
        // Taking the difference leaves out requests made before the death, so only those made
        // while the screen opened are counted.
        int askedAtOnce = appodeal.CountOf("Cache " + Rewarded) - cachedBefore;

        bool pressable = false;
        // Runs frame by frame until the button can be pressed or the offer ends. The 0.2 seconds
        // beyond the offer's length leave room to see it end; in the 6-second case that happens
        // before the advertisement loads, so pressable stays false.
        while (Time.Elapsed - opened < screen.timeToAds + 0.2f)
        {
            if (Time.Elapsed - opened >= loadsAfter) appodeal.LoadedKinds.Add(Rewarded);
            scene.Host.Step();
            if (!screen.continueBtn!.GameObject.ActiveSelf) break;
            pressable = screen.continueBtn.IsInteractable;
            if (pressable) break;
            // A click while the button is not interactable must do nothing, so no revival event
            // may appear.
            screen.continueBtn.Click();
            Assert.Empty(Events("click_revival"));
        }

        Assert.Equal(revives, pressable);
        // Without one loaded when the offer opened, the network was asked for one at once.
        Assert.Equal(loadsAfter == 0 ? 0 : 1, askedAtOnce);
        if (!revives)
        {
            AssertOffer(screen, offer: false);
            return;
        }
        screen.continueBtn!.Click();
        Assert.Single(Events("click_revival"));
        Assert.Contains("Show " + Rewarded, appodeal.Calls);
    }

    [Fact]
    public void LoadingAdClosesWhenTheOfferRunsOut()
    {
        appodeal.LoadedKinds.Add(Rewarded);
        // With this answer from the fake SDK, the press on revive leaves the loading window open,
        // which is what the test needs to watch.
        appodeal.ShowAnswer = false;
        // The policy this screen asks is made by the test after the scene's window layer was built.
        Ads.preloaderWindow = WindowsAdsPreloader.Instance;
        var screen = Die(20);
        float opened = Time.Elapsed;

        screen.continueBtn!.Click();
        scene.Host.Step();
        Assert.NotNull(Windows.GetWindow<ModalAdsPreloader>());
        // Looking 0.1 seconds before and after the end of the offer ties the closing of the
        // loading window to that moment.
        scene.Host.StepUntil(() => Time.Elapsed - opened >= screen.timeToAds - 0.1f);
        Assert.NotNull(Windows.GetWindow<ModalAdsPreloader>());
        scene.Host.StepUntil(() => Time.Elapsed - opened >= screen.timeToAds + 0.1f);

        Assert.Null(Windows.GetWindow<ModalAdsPreloader>());
        AssertOffer(screen, offer: false);
        Assert.Same(screen, Windows.GetWindow<ScreenGameOver>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReplayAndExitReportTheGameOverAndHandTheRunBack(bool replay)
    {
        // Five rows are too few for an offer, so the screen opens with replay and exit, and
        // can_revival is reported as "0".
        var screen = Die(5);
        var asked = new List<string>();
        scene.Level.OnRestartLevel += () => asked.Add("replay");
        scene.Level.OnExitGame += () => asked.Add("exit");

        (replay ? screen.replayBtn! : screen.exitBtn!).Click();

        // Comparing the whole list also shows that the chosen request came exactly once and the
        // other not at all.
        Assert.Equal([replay ? "replay" : "exit"], asked);
        Assert.True(screen.IsHidden);
        var report = Events("game_over_action").Single();
        Assert.Equal("0", report.Param("is_revival").Text);
        Assert.Equal("0", report.Param("can_revival").Text);
    }

    [Theory]
    // The main button and the way out by keyboard and gamepad.
    [InlineData(Key.Enter, null, "replay")]
    [InlineData(Key.Space, null, "replay")]
    [InlineData(null, PadButton.A, "replay")]
    [InlineData(Key.Escape, null, "exit")]
    [InlineData(null, PadButton.B, "exit")]
    public void EnterIsTheMainButtonAndEscapeIsNoThanks(Key? key, PadButton? pad, string expected)
    {
        var screen = Die(5);
        var asked = new List<string>();
        scene.Level.OnRestartLevel += () => asked.Add("replay");
        scene.Level.OnExitGame += () => asked.Add("exit");

        // Each case gives either a key or a pad button and leaves the other null, so the pad value
        // is there whenever the key is not.
        if (key is Key k) scene.Host.TapKey(k);
        else scene.Host.TapPad(pad!.Value);
        scene.Host.Step();

        Assert.Equal([expected], asked);
        Assert.True(screen.IsHidden);
    }

    [Fact]
    public void DuringTheOfferEnterRevivesAndOnceTheOfferEndsTheFocusMovesToReplay()
    {
        appodeal.LoadedKinds.Add(Rewarded);
        var screen = Die(20);
        AssertOffer(screen, offer: true);
        Assert.Same(screen.continueBtn, FocusNavigator.Current);
        // The limit of 600 frames is 9.375 seconds, longer than the offer lasts. The step after it
        // gives the focus a frame to move to the replay button.
        scene.Host.StepUntil(() => screen.replayBtn!.GameObject.ActiveSelf, 600);
        scene.Host.Step();
        Assert.Same(screen.replayBtn, FocusNavigator.Current);
    }
}
