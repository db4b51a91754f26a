/// <summary>
/// The analytics-collection service on this machine: the dependency check answers after a
/// while on a pool thread with the configured status, and switching collection writes a line.
/// </summary>
public sealed class LocalFirebase : IFirebase
{
    public const string ServiceName = "Firebase";
    public const string CollectionEvent = "analytics_collection_enabled";

    private readonly EventLog log;
    private readonly DependencyStatus checkResult;
    private readonly TimeSpan checkTime;

    public LocalFirebase(EventLog log, DependencyStatus checkResult, TimeSpan checkTime)
    {
        this.log = log;
        this.checkResult = checkResult;
        this.checkTime = checkTime;
    }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Task.Delay(checkTime).ConfigureAwait(false);
        return checkResult;
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        log.Append(EventLine.Build(DateTimeOffset.Now, ServiceName, CollectionEvent,
            new Dictionary<string, object> { ["enabled"] = enabled ? 1 : 0 }));
}
