/// <summary>
/// The analytics-collection service on this machine: the dependency check answers after a
/// while on a pool thread with the configured status, and switching collection writes a line.
/// On a frame clock the while counts the frames' seconds and the answer is awaited between
/// frames, so the line lands at the same place of a repeated headless run.
/// </summary>
public sealed class LocalFirebase : IFirebase
{
    public const string ServiceName = "Firebase";
    public const string CollectionEvent = "analytics_collection_enabled";

    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(2);

    private readonly EventLog log;
    private readonly DependencyStatus checkResult;
    private readonly TimeSpan checkTime;
    private readonly ManualResetEventSlim switched = new();
    private Func<double>? frameClock;
    private TaskCompletionSource<DependencyStatus>? pendingCheck;
    private double checkDue;

    public LocalFirebase(EventLog log, DependencyStatus checkResult, TimeSpan checkTime)
    {
        this.log = log;
        this.checkResult = checkResult;
        this.checkTime = checkTime;
    }

    /// <summary>From now on the check's delay counts the seconds <paramref name="clock"/> tells; <see cref="Tick"/> answers it.</summary>
    public void FollowFrameClock(Func<double> clock) => frameClock = clock;

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (frameClock == null)
        {
            await Task.Delay(checkTime).ConfigureAwait(false);
            return checkResult;
        }
        checkDue = frameClock() + checkTime.TotalSeconds;
        pendingCheck = new TaskCompletionSource<DependencyStatus>();
        return await pendingCheck.Task.ConfigureAwait(false);
    }

    /// <summary>Between frames on a frame clock: answers a check that is due and waits until collection is switched on.</summary>
    public void Tick()
    {
        if (frameClock == null || pendingCheck == null || frameClock() < checkDue) return;
        var check = pendingCheck;
        pendingCheck = null;
        check.SetResult(checkResult);
        if (checkResult == DependencyStatus.Available) switched.Wait(AnswerWait);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        log.Append(EventLine.Write(DateTimeOffset.Now, ServiceName, CollectionEvent, new EventParameters { ["enabled"] = enabled ? 1 : 0 }));
        switched.Set();
    }
}
