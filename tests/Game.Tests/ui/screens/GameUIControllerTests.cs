/*
 * Checks that the level-up sign stays hidden and silent for the first level, then appears with its
 * sound as soon as the second level is set, with no frame in between, and is hidden again after
 * 120 frames.
 */
using Frostclimb.Engine;

public class GameUIControllerTests : IDisposable
{
    private readonly RunScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void LevelUpPlaysFromTheSecondLevelOnWithItsSoundAndThenGoesAway()
    {
        var levelUp = GameObject.FindFirstObjectByType<GameUIController>()!.levelUp!;
        scene.Host.Step();
        Assert.False(levelUp.ActiveSelf);

        scene.Level.CurrentLevel.Value = scene.Levels.GetLevel(0);
        scene.Host.Step();
        Assert.False(levelUp.ActiveSelf);
        Assert.DoesNotContain("LevelUp", scene.Host.PlayedClips);

        scene.Level.CurrentLevel.Value = scene.Levels.GetLevel(1);
        Assert.True(levelUp.ActiveSelf);
        Assert.Contains("LevelUp", scene.Host.PlayedClips);
        scene.Host.Step(120);
        Assert.False(levelUp.ActiveSelf);
    }
}
