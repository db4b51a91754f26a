/*
 * Checks in a complete headless run that a pause freezes the game, whatever caused it, and that
 * the tested ways of leaving the pause screen release it. StartRun gets the field scrolling,
 * Trigger causes the pause, and Still takes a snapshot to compare later. Game time and sound are
 * paused through the global Time and Audio, so tests check these as well as the controller.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

public class PauseControllerTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    private PauseController Pause => Toolbox.GetManager<PauseController>()!;

    private WindowManager Windows => Toolbox.GetManager<WindowManager>()!;

    /// <summary>
    /// Null when no pause screen is open, which the tests use as a sign in itself. It is looked up
    /// on each access, so it follows the window as it opens and closes.
    /// </summary>
    private ScreenPause? Screen => Windows.GetWindow<ScreenPause>();

    private Transform Map => GameObject.Find("Map")!.Transform;

    // A run under way: the first move made and the field scrolling.
    private void StartRun()
    {
        scene.PutPlain(3, 3, 1, 2);
        scene.Move(Key.Up);
        scene.Host.Step(20);
        Assert.True(scene.Level.IsStarted.Value);
    }

    /// <summary>
    /// Takes "focus", "Start" for the pad button, or else the name of a Key value; any other text
    /// makes Enum.Parse throw. The last step gives the controller a frame to react.
    /// </summary>
    private void Trigger(string how)
    {
        if (how == "focus") scene.Host.Backend.HasFocus = false;
        else if (how == "Start")
        {
            // The button is held for one frame and then released, so it counts as a single press.
            scene.Host.Input.SetPadButton(PadButton.Start, true);
            scene.Host.Step();
            scene.Host.Input.SetPadButton(PadButton.Start, false);
        }
        else scene.Press(Enum.Parse<Key>(how));
        scene.Host.Step();
    }

    /// <summary>
    /// One comparison of this tuple covers field, piece, laser and game clock. The equality is
    /// exact, so even a tiny drift during a pause fails the test.
    /// </summary>
    private (Vector3 map, Vector3 piece, Vector3 line, float clock) Still() =>
        (Map.Position, scene.PieceWorld, scene.Line.Transform.Position, Time.Elapsed);

    [Theory]
    [InlineData("focus")]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("Start")]
    public void APauseHoldsTheFieldTheBallAndTheLaserUntilThePlayerResumes(string how)
    {
        StartRun();

        Trigger(how);
        var held = Still();
        // Ten seconds of frames, long enough for slow movement of the field or laser to show.
        scene.Host.Step(600);

        Assert.True(Pause.IsPaused);
        Assert.NotNull(Screen);
        Assert.Equal(held, Still());
        // The focus coming back is not the player: the panel waits.
        scene.Host.Backend.HasFocus = true;
        scene.Host.Step(60);
        Assert.Equal(held, Still());

        Screen!.resumeBtn!.Click();
        scene.Host.Step(30);
        Assert.False(Pause.IsPaused);
        Assert.Null(Screen);
        Assert.True(Map.Position.Y < held.map.Y, "the field did not scroll on after the resume");
        Assert.True(Time.Elapsed > held.clock);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void MovesWaitForTheResumeAndThePauseKeysResumeToo()
    {
        StartRun();
        var before = scene.Player.myPosition;
        Trigger("Escape");

        scene.Press(Key.Up);
        scene.Host.Step(30);
        Assert.Equal(before, scene.Player.myPosition);

        scene.Press(Key.P);
        scene.Host.Step();
        Assert.False(Pause.IsPaused);
        scene.Move(Key.Up);
        // Exactly one row higher: the Up pressed during the pause was dropped, not kept and
        // replayed after the resume.
        Assert.Equal(before.Y + 1, scene.Player.myPosition.Y);
    }

    [Fact]
    public void ClosingTheScreenAnyOtherWayResumesToo()
    {
        StartRun();
        Trigger("focus");

        // As a back key that closes the window in front would.
        Screen!.Hide();
        // The controller must notice the closed window by itself, as none of the screen's buttons
        // was clicked.
        scene.Host.Step();

        Assert.False(Pause.IsPaused);
        Assert.False(Time.Paused);
        Assert.False(Audio.Paused);
    }

    [Fact]
    public void TheSoundWaitsAndTheTimeAwayIsCounted()
    {
        StartRun();
        // Only the difference from this starting value is compared, so pauses counted earlier do
        // not matter.
        double pausedBefore = Time.PausedRealSeconds;
        Trigger("focus");
        Assert.True(Audio.Paused);
        scene.Host.Step(120);

        Screen!.resumeBtn!.Click();
        scene.Host.Step();

        Assert.False(Audio.Paused);
        // The 120 frames between the focus going and the click.
        Assert.InRange(Time.PausedRealSeconds - pausedBefore, 119.5 / 60.0, 120.5 / 60.0);
    }

    [Fact]
    public void NothingPausesOnceTheBallIsDead()
    {
        // Moving onto an emptied cell kills the ball, after which neither lost focus nor Escape
        // may open the pause screen.
        scene.Put(4, 0, CellTemplates.Empty);
        scene.Move(Key.Right);
        scene.Host.Step();
        Assert.True(scene.Health.IsDeath.Value);

        Trigger("focus");
        Trigger("Escape");

        Assert.False(Pause.IsPaused);
        Assert.False(Time.Paused);
        Assert.Null(Screen);
    }

    [Fact]
    public void MainMenuFromThePanelIsTheRunsOwnWayOutAndFreesTheClock()
    {
        StartRun();
        Trigger("Escape");

        Screen!.menuBtn!.Click();
        // The frames let the exit run and the main menu load before the active scene is read.
        scene.Host.Step(2);

        Assert.Contains("[LevelLogic] ExitLevel Start", scene.Log);
        Assert.Contains("[LevelLogic] ExitLevel End - Load MainMenu", scene.Log);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveScene.Name);
        Assert.False(Time.Paused);
        Assert.False(Audio.Paused);
    }

    [Fact]
    public void ThePanelsSettingsSwitchTheSound()
    {
        StartRun();
        Trigger("Escape");
        var screen = Screen!;
        bool sound = SoundVariable.Instance.Value;

        screen.settingsBtn!.Click();
        Assert.False(screen.mainView!.ActiveSelf);
        Assert.True(screen.settingsView!.ActiveSelf);
        screen.soundBtn!.Click();

        Assert.Equal(!sound, SoundVariable.Instance.Value);
        // The label shows the new state: if the sound was on before the click, it now reads as
        // off.
        Assert.Equal(LOC._(sound ? "Sound: off" : "Sound: on"), screen.soundLabel!.Text);
        screen.backBtn!.Click();
        Assert.True(screen.mainView.ActiveSelf);
        // Going into the settings and back must not end the pause.
        Assert.True(Pause.IsPaused);
    }
}
