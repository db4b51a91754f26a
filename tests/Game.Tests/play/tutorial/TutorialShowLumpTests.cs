/// <summary>
/// Checks the one-time lesson that opens when the death position rises with a crystal: it shows its
/// object, slows Time.TimeScale for timeShow real seconds and marks itself as given in the save.
/// StartScene builds the field and the lesson, and the tests then call ChageDeathPosition on the
/// bound HealthData. The time scale outlives a scene, so Dispose sets it back to 1 for the tests
/// that follow.
/// </summary>
public class TutorialShowLumpTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public TutorialShowLumpTests() => host = profile.StartHost();

    public void Dispose()
    {
        Time.TimeScale = 1f;
        profile.Dispose();
    }

    private TutorialShowLump lesson = null!;
    private Transform crystal = null!;

    private HealthData Health => Toolbox.Instance!.GetBind<HealthData>()!;

    private void StartScene()
    {
        TestScenes.Register<GameInstaller>(SceneNames.Game, (_, _) =>
        {
            // The crystal sits two levels below Field because the lesson moves its cell under the
            // crystal's grandparent.
            var field = new GameObject("Field");
            var line = new GameObject("Line");
            line.Transform.SetParent(field.Transform, worldPositionStays: false);
            var piece = new GameObject("Crystal");
            piece.Transform.SetParent(line.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = new System.Numerics.Vector3(2, 5, 0);
            crystal = piece.Transform;
            lesson = GameTutorial.BuildLineLesson();
        });
        host.Start(SceneNames.Game);
        host.Step();
    }

    [Fact]
    public void FirstRiseByACrystalSlowsTheGameForTheLessonsRealSeconds()
    {
        StartScene();
        Assert.False(lesson.tutorialObject.ActiveSelf);

        Health.ChageDeathPosition(+1, crystal);

        Assert.True(lesson.tutorialObject.ActiveSelf);
        Assert.Equal(lesson.slowdown, Time.TimeScale);
        // The cell lands 0.15 above the crystal, which stands at (2, 5).
        Assert.Equal(new System.Numerics.Vector3(2, 5.15f, 0), lesson.cellT.Position);
        Assert.Same(crystal.Parent!.Parent, lesson.cellT.Parent);
        Assert.True(SaveSystem.Get<bool>(SaveKeys.TutorialShowLump));

        // A landing restores the time scale; the lesson keeps it slow until its time is up.
        host.Step(60);
        Time.TimeScale = 1f;
        host.Step();
        Assert.Equal(lesson.slowdown, Time.TimeScale);
        Assert.True(host.StepUntil(() => !lesson.tutorialObject.ActiveSelf, 200));
        // Only one frame ran before the lesson opened, so the real clock reads about timeShow when
        // it closes, however slow the scaled time was.
        Assert.InRange(Time.RealtimeSinceStartup, lesson.timeShow, lesson.timeShow + 0.1f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(lesson.tutorialObject.Transform, lesson.cellT.Parent);
    }

    [Fact]
    public void LessonIsGivenOnceInTheLifeOfTheInstallation()
    {
        StartScene();
        Health.ChageDeathPosition(+1, crystal);
        host.StepUntil(() => !lesson.tutorialObject.ActiveSelf, 400);

        Health.ChageDeathPosition(+1, crystal);
        Assert.False(lesson.tutorialObject.ActiveSelf);

        // The reloaded scene builds a new lesson, so it is the saved flag that has to keep this
        // one closed.
        profile.Restart();
        host.LoadScene(SceneNames.Game);
        host.Step();
        Health.ChageDeathPosition(+1, crystal);
        Assert.False(lesson.tutorialObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void RiseWithoutACrystalWaitsForOneWithACrystal()
    {
        StartScene();

        Health.ChageDeathPosition(+1, null);
        Assert.False(lesson.tutorialObject.ActiveSelf);
        // A rise without a crystal must not use up the single showing.
        Assert.False(SaveSystem.Get<bool>(SaveKeys.TutorialShowLump));

        Health.ChageDeathPosition(+1, crystal);
        Assert.True(lesson.tutorialObject.ActiveSelf);
    }

    [Fact]
    public void LeavingTheSceneDuringTheLessonLeavesTheGameAtFullSpeed()
    {
        StartScene();
        Health.ChageDeathPosition(+1, crystal);
        // The first test finds the lesson still running after 61 frames, so ten leave it open when
        // the scene is replaced.
        host.Step(10);

        host.LoadScene(SceneNames.Game);
        host.Step();

        Assert.Equal(1f, Time.TimeScale);
    }
}
