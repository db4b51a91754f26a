/// <summary>
/// Checks when the hand of the swipe hint appears and when it stays away. StartScene has to run
/// first, because the hint is created in the scene's build; the tests then step frames against
/// timeToActivate and call FirstMove to end the waiting.
/// </summary>
public class TutorialManagerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;
    private TutorialManager hint = null!;

    public TutorialManagerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    private LevelData Level => Toolbox.Instance!.GetBind<LevelData>()!;

    private void StartScene()
    {
        TestScenes.Register<GameInstaller>(SceneNames.Game, (_, _) => hint = GameTutorial.BuildSwipeHint());
        host.Start(SceneNames.Game);
    }

    // What the piece's first move does: it starts the run and tells the hint.
    private void FirstMove()
    {
        host.Input.SetKey(Key.Up, true);
        Level.IsStarted.Value = true;
        hint.OnSwype();
        host.Step();
        host.Input.SetKey(Key.Up, false);
    }

    [Fact]
    public void HandAppearsAfterTheIdleTimeAndGoesWithTheFirstMoveForGood()
    {
        StartScene();
        // At 60 frames a second this stops five frames short of the idle time, and the next ten
        // end five frames past it.
        host.Step((int)(hint.timeToActivate * 60) - 5);
        Assert.False(hint.handObjct!.ActiveSelf);
        host.Step(10);
        Assert.True(hint.handObjct.ActiveSelf);

        FirstMove();
        Assert.False(hint.handObjct.ActiveSelf);

        // With the run flag off again, the hand must still stay hidden for twice the idle time.
        Level.IsStarted.Value = false;
        host.Step((int)(hint.timeToActivate * 60) * 2);
        Assert.False(hint.handObjct.ActiveSelf);
    }

    [Fact]
    public void PlayerWhoMovesInTimeNeverSeesTheHand()
    {
        StartScene();
        host.Step(60);

        FirstMove();
        host.Step((int)(hint.timeToActivate * 60) * 2);

        Assert.False(hint.handObjct!.ActiveSelf);
    }
}
