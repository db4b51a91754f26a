/*
 * Boots the registered game scene on a headless host and checks that the background fade, camera
 * shake and death line are in place. The constructor starts the scene before the test body runs,
 * so the body only steps frames and reads the result.
 */
using System.Numerics;
using Frostclimb.Engine;

public class GameSceneEffectsTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public GameSceneEffectsTests()
    {
        host = profile.StartHost();
        SceneManager.Register(GameScene.Name, GameScene.Build);
        host.Start(GameScene.Name);
    }

    public void Dispose() => profile.Dispose();

    [Fact]
    public void GameSceneHasItsLaserLineCameraEffectsAndFirstLevelBackground()
    {
        var swap = GameObject.FindFirstObjectByType<BackgroundSwap>()!;
        var initialPicture = swap.image1!.Sprite;
        host.Step();
        var firstLevel = Toolbox.Instance!.GetBind<LevelData>()!.CurrentLevel.Value!;
        Assert.Same(initialPicture, swap.image2!.Sprite);
        Assert.InRange(swap.image2.Color.A, 0.9f, 1f);
        // Runs timeToSwap seconds at 60 frames each plus two spare frames, enough for the fade to
        // end with image1 holding the level picture and image2 fully transparent.
        host.Step((int)(swap.timeToSwap * 60) + 2);

        Assert.Same(Camera.Main!.GetComponent<CameraShake>(), Toolbox.GetManager<CameraShake>());
        Assert.Equal(new Vector3(0, GameSceneEffects.DeathLineStart, 0), Toolbox.GetManager<DeathLine>()!.Transform.Position);
        Assert.Same(firstLevel.BackgroundImage, swap.image1!.Sprite);
        Assert.Equal(0f, swap.image2!.Color.A);
        Assert.Empty(profile.Errors);
    }
}
