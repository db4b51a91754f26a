/// <summary>On the frame clock the local network answers after its delay in frames' seconds, between frames, however fast the frames run.</summary>
public class LocalAdNetworkFrameClockTests : IDisposable
{
    // Frames of 0.1 s: the 1.5 s load is due once 15 frames have run.
    private readonly AdsWorld world = new(frameTime: 0.1, fakeNetworks: false);
    private readonly List<int> loadedOnFrame = new();
    private readonly LocalAdNetwork network;

    public LocalAdNetworkFrameClockTests()
    {
        world.Host.LoadScene(AdsWorld.SceneName);
        network = new LocalAdNetwork(new LocalAdNetworkSettings { LoadDelaySeconds = 1.5f }, onFrameClock: true);
    }

    public void Dispose()
    {
        network.Dispose();
        world.Dispose();
    }

    [Fact]
    public void ALoadAnswersOnTheFrameItsDelayEndsAndNotInRealTime()
    {
        var interstitial = network.AdMob.CreateInterstitial("unit");
        interstitial.Loaded += _ => loadedOnFrame.Add(Frostclimb.Engine.Time.FrameCount);
        interstitial.LoadAd(new AdMobRequestBuilder().Build());

        // Real time passing changes nothing: the network waits for the frames.
        Thread.Sleep(1700);
        Assert.Empty(loadedOnFrame);
        world.Host.Step(15);
        Assert.Empty(loadedOnFrame);
        // The answer comes at the start of the next frame, before its clock moves on and its updates run.
        world.Host.Step(1);

        Assert.Equal([15], loadedOnFrame);
    }
}
