/// <summary>
/// Runs the game scene with the push, Firebase and Facebook managers and checks that its frames
/// allocate nothing.
/// </summary>
public class ServiceManagersFrameTests : IDisposable
{
    private readonly AnalyticsSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void FramesAllocateNothingOnceTheServicesHaveStarted()
    {
        session.Launch(new DateTime(2024, 5, 6), SceneNames.Game, () =>
        {
            StaticInstaller.CreateManager<PushManager>();
            StaticInstaller.CreateManager<FirebaseManager>();
            StaticInstaller.CreateManager<FacebookEventsManager>();
        });
        // These frames let the services finish starting, so their one-time allocations stay out of
        // the measurement.
        session.Host.Step(60);

        Assert.Equal(0, Allocations.LeastOverFrames(session.Host.Host, () => session.Host.Step(60)));
    }
}
