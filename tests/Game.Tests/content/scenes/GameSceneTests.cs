/*
 * Runs the real game scene headlessly and watches the field that LevelGenerator builds. The
 * constructor starts the host before registering and starting the scene, because StartHost resets
 * the engine and the game's statics. Each test then steps frames and reads the state through
 * Toolbox; disposing the profile closes the host too.
 */
using Frostclimb.Engine;

public class GameSceneTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public GameSceneTests()
    {
        host = profile.StartHost();
        SceneManager.Register(GameScene.Name, GameScene.Build);
        host.Start(GameScene.Name);
    }

    public void Dispose() => profile.Dispose();

    private static LevelGenerator Generator => Toolbox.GetManager<LevelGenerator>()!;

    [Fact]
    public void FieldOfTheFirstLevelBuildsUpAndWaitsForTheFirstMove()
    {
        var map = GameObject.Find("Map")!.Transform;

        Assert.True(host.StepUntil(() => Generator.lines.Count == Generator.maxHeight, 100));
        float y = map.Position.Y;
        host.Step(30);

        Assert.Equal(0, Toolbox.Instance!.GetBind<LevelData>()!.CurrentLevel.Value!.NumLevel);
        // Exact equality is meant: until the run is started the map must not drift at all in 30
        // frames.
        Assert.Equal(y, map.Position.Y);
        Assert.Empty(profile.Errors);
    }

    [Fact]
    public void FieldCoversTheScreenFromBottomToTop()
    {
        var data = Toolbox.Instance!.GetBind<LevelData>()!;
        host.Step(2);
        // Starts the run directly, without a player's move.
        data.IsStarted.Value = true;
        var camera = Camera.Main!;
        float top = camera.Transform.Position.Y + camera.OrthographicSize;

        // Long enough for the first lines to scroll away and be replaced.
        for (int frame = 0; frame < 900; frame++)
        {
            host.Step();
            // The first 60 frames are left for the field to fill; the remaining 840 are checked.
            if (frame < 60) continue;
            // The last entry of objectsLines is the newest line, and its first object stands for
            // the line's height.
            float highest = Generator.objectsLines[^1][0].Transform.Position.Y;
            Assert.True(highest > top, $"frame {frame}: the newest line at {highest} is below the top of the screen at {top}");
        }
    }
}
