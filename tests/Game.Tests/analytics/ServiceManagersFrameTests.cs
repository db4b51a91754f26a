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
        session.Host.Step(120);

        var stats = session.Host.Host.Stats;
        int from = stats.Count - 60;
        long allocated = Enumerable.Range(from, 60).Sum(i => stats.AllocatedBytes(i));

        Assert.Equal(0, allocated);
    }
}
