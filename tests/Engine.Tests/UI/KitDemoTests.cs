/*
 * Runs the demo scene in a headless host and judges it by its log lines and its allocations. Each
 * test starts the scene through StartDemo, sends pointer input in viewport pixels, steps frames,
 * then looks for the message the demo logs.
 */
using System.Numerics;
using Frostclimb.Engine.UI.Demo;

namespace Frostclimb.Engine.Tests.UI;

public class KitDemoTests
{
    /// <summary>
    /// The capacity is reserved up front and kept by Clear, so logging need not grow the list while
    /// allocations are measured.
    /// </summary>
    private readonly List<string> log = new(1024);

    private HeadlessHost StartDemo()
    {
        var host = new HeadlessHost(new HostOptions { Width = 540, Height = 960, LogToFile = false }, UIStage.SquareFont);
        // Subscribed before the scene starts, so lines logged while it is built are caught too.
        Debug.LineLogged += line => log.Add(line.Message);
        SceneManager.Register(KitDemo.SceneName, KitDemo.BuildScene);
        host.Start(KitDemo.SceneName);
        return host;
    }

    [Fact]
    public void TheInterfaceAllocatesNothingPerFrameOnceItIsBuilt()
    {
        using var host = StartDemo();
        // One turn all the way round first, so every card and text has been shown once.
        Drag(host, 120);
        host.Step(60);
        long allocated = Allocations.LeastOverFrames(host.Host, () =>
        {
            host.Step(30);
            // Emptied for each run, so the settled message found below must come from this drag
            // and not an earlier one.
            log.Clear();
            Drag(host, 120);
            host.Step(60);
            Assert.Contains(log, line => line.StartsWith("[KitDemo] Carousel settled on"));
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>Drags the carousel leftward, a little each frame.</summary>
    private static void Drag(HeadlessHost host, int frames)
    {
        // The press gets a frame of its own before any movement. At 3 pixels a frame, 120 frames
        // move the pointer 360 pixels left, to x = -90, so the drag continues beyond the
        // viewport's edge.
        var start = new Vector2(270, 750);
        host.PointerDown(start);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.PointerMove(start - new Vector2(i * 3, 0));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void ClickingTheParagraphsFirstLinkReportsItsId()
    {
        using var host = StartDemo();
        host.Step();
        // The paragraph starts at (40, 700) in the reference layout with its link; the viewport is half size.
        host.Click(new Vector2(40 + 30, 700 + 20) / 2);
        host.Step();
        Assert.Contains("[KitDemo] Link clicked: terms", log);
    }

    [Fact]
    public void TheArrowsTurnTheCarouselAndItReportsTheCardItSettlesOn()
    {
        using var host = StartDemo();
        host.Step();
        // The point is given in reference units and halved for this viewport, landing at (504.5,
        // 792.5). The 40 frames that follow must be enough for the turn to finish, as the message
        // comes only on settling.
        host.Click(new Vector2(954 + 55, 1530 + 55) / 2);
        host.Step(40);
        Assert.Contains("[KitDemo] Carousel settled on Lava", log);
    }
}
