/// <summary>
/// Launches the game with a FirebaseManager on a LocalFirebase whose dependency check gives a
/// chosen answer. Available must switch collection on; the other answers must log the init error
/// instead.
/// </summary>
public class FirebaseManagerTests : IDisposable
{
    private const string InitError = "Error Init FireBase";

    private readonly AnalyticsSession session = new();

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    [InlineData(DependencyStatus.UnavailableUpdating, false)]
    public void CollectionIsSwitchedOnOnlyWhenTheCheckSaysAvailable(DependencyStatus answer, bool collecting)
    {
        FirebaseManager manager = null!;
        session.Launch(new DateTime(2024, 5, 6), startup: () =>
        {
            // Replaced before the manager is created, so that its check gets the chosen answer.
            PlatformServices.Instance.Firebase = new LocalFirebase(PlatformServices.Instance.Events, answer, TimeSpan.Zero);
            manager = StaticInstaller.CreateManager<FirebaseManager>();
        });

        // The answer comes on a pool thread.
        bool answered = SpinWait.SpinUntil(
            () => session.Profile.Errors.Contains(InitError) || session.Events(LocalFirebase.CollectionEvent).Count > 0,
            TimeSpan.FromSeconds(10));

        // The wait ends on either outcome, so a wrong one fails in the asserts below at once and
        // only a missing answer uses up the ten seconds.
        Assert.True(answered);
        Assert.Equal(answer, manager.dependencyStatus);
        Assert.Equal(collecting, session.Events(LocalFirebase.CollectionEvent).Count == 1);
        Assert.Equal(!collecting, session.Profile.Errors.Contains(InitError));
    }
}
