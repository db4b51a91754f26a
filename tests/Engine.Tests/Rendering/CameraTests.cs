/*
 * Checks that world points turn into screen pixels and back without drifting, and which camera
 * Camera.Main chooses. The expected pixels rest on the headless host's 540 by 960 screen.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Size 10 is half the view's height, so 480 pixels cover 10 units, 48 each, and screen y runs
    /// downwards. World x -5.625 gives 270 - 5.625 * 48 = 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]
    [InlineData(0f, 10f, 270f, 0f)]
    [InlineData(-5.625f, -10f, 0f, 960f)]
    public void WorldAndScreenConvertBothWays(float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent(new Camera { OrthographicSize = 10 });
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Same(cam, Camera.Main);
    }

    [Fact]
    public void MainPrefersTheMarkedCameraAndSkipsDisabledOnes()
    {
        using var host = new HeadlessHost();
        var ui = new GameObject("ui").AddComponent<Camera>();
        var game = new GameObject("game").AddComponent(new Camera { IsMain = true });
        Assert.Same(game, Camera.Main);
        game.Enabled = false;
        Assert.Same(ui, Camera.Main);
    }
}
