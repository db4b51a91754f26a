/*
 * Runs an empty scene for 50 frames and checks that the host keeps one entry a frame with
 * RecordFrames on, and none with it off.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Hosting;

public class FrameRecordTests
{
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void FiguresOfEachFrameAreKeptOnlyWhenAsked(bool record, int kept)
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, RecordFrames = record });
        SceneManager.Register("Empty", _ => { });
        host.Start("Empty");
        host.Host.Run(50);

        Assert.Equal(kept, host.Host.Stats.Count);
    }
}
