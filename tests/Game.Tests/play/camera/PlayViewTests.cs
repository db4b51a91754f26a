/*
 * Loads the real game scene as on a first or second launch, with room for the banner only on the
 * second, and measures the view in screen rows. One test lets a bot play and records the highest
 * row the ball's top reaches; the other compares the lower edge of the swipe area with the room
 * kept for banner and arrows. Both write the launch count after start-up and then load the scene
 * again, and both check the banner's room through AssertRoomKeptForBanner.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>A greedy player climbs through the first levels; the ball never goes under the HUD's band nor the laser under the banner.</summary>
public class PlayViewTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheBallStaysBelowTheHudBandWhileAGoodPlayerClimbs(int launches, bool bannerRoom)
    {
        var host = profile.StartHost(recordFrames: false);
        GameContent.Register();
        host.Start(GameScene.Name, [.. GameContent.StartupHooks]);
        // The launch counter as the analytics left it, then the scene anew, as on that launch.
        SaveSystem.Set(SaveKeys.AnalyticGeneralCount, launches);
        host.LoadScene(GameScene.Name);
        var bot = new BotPlayer(new GreedyStrategy(new Random(4)));

        float hudBottom = Screen.Height * PlayFraming.HudBand / 1920f;
        // Rows count down from the top of the screen, so the highest place is the smallest value
        // and the search starts from the largest.
        float highest = float.MaxValue;
        int highestFrame = 0;
        int highestLevel = 0;
        // 150 seconds at 60 frames a second.
        for (int frame = 0; frame < 60 * 150; frame++)
        {
            bot.BeforeFrame(host.Input);
            host.Step();
            var piece = SceneManager.ActiveScene.Name == GameScene.Name ? GameObject.FindFirstObjectByType<PlayerController>() : null;
            var camera = Camera.Main;
            // The bot may be in another scene, where there is no ball to measure.
            if (piece == null || camera == null) continue;
            var ball = piece.Transform.GetChild(0);
            // The projected point is the ball's centre; its radius, turned from world units into
            // pixels, is taken off to reach the top edge.
            float top = camera.WorldToScreenPoint(ball.Position).Y - PlayerPieceBallRadius * camera.PixelsPerUnit;
            if (top < highest) (highest, highestFrame) = (top, frame);
            highestLevel = Math.Max(highestLevel, Toolbox.Instance?.GetBind<LevelData>()?.CurrentLevel.Value?.NumLevel ?? 0);
        }

        AssertRoomKeptForBanner(bannerRoom);
        // Levels count from zero. Without this check a bot that hardly climbed could pass the row
        // check below.
        Assert.True(highestLevel >= 1, "the player never reached a second level");
        Assert.True(highest >= hudBottom, $"frame {highestFrame}: the ball's top rose to row {highest:F0}, under the HUD's band that ends at {hudBottom:F0}");
        Assert.Empty(profile.Errors);
    }

    [Theory]
    [InlineData(1, false, PlayerPiece.SwipeStrip)]
    [InlineData(2, false, PlayerPiece.SwipeStrip)]
    [InlineData(2, true, PlayerPiece.ArrowsTop)]
    public void SwipesStartAboveTheBannerAndTheArrows(int launches, bool arrows, float keptOut)
    {
        Environment.SetEnvironmentVariable(PlayerPiece.ArrowsVariable, arrows ? "1" : null);
        try
        {
            var host = profile.StartHost();
            GameContent.Register();
            host.Start(GameScene.Name, [.. GameContent.StartupHooks]);
            SaveSystem.Set(SaveKeys.AnalyticGeneralCount, launches);
            host.LoadScene(GameScene.Name);
            host.Step(2);

            float banner = AssertRoomKeptForBanner(launches >= 2);
            float bandEdge = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(0, GameObject.FindFirstObjectByType<SwypeControl>()!.minY, 0)).Y;
            // minY is a world height, so it is projected to a row first. The banner's room is
            // already in pixels, while keptOut is in canvas units and needs the scale factor.
            Assert.Equal(Screen.Height - banner - keptOut * Canvas.ScaleFactor, bandEdge, 1f);
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even after a failed
            // check, or later tests would see the arrows switched on.
            Environment.SetEnvironmentVariable(PlayerPiece.ArrowsVariable, null);
        }
    }

    /// <summary>Checks the view keeps the banner's strip free exactly when it shows; returns that room in screen pixels.</summary>
    private static float AssertRoomKeptForBanner(bool shown)
    {
        float room = Toolbox.GetManager<PlayView>()!.Framing.BannerInset * Canvas.ScaleFactor;
        Assert.Equal(shown ? PlayView.BannerPixels(Screen.Width, Screen.Height) : 0f, room, 1f);
        return room;
    }

    private const float PlayerPieceBallRadius = 0.4f;
}
