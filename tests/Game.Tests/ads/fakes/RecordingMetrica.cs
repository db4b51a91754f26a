/// <summary>An analytics service that keeps every event it is given, with its parameters in order.</summary>
public sealed class RecordingMetrica : IAppMetrica
{
    private readonly List<ReportedEvent> events = new();

    public event Action<AppMetricaConfig> OnActivation = delegate { };

    public IReadOnlyList<ReportedEvent> Events
    {
        get { lock (events) return events.ToArray(); }
    }

    public IReadOnlyList<ReportedEvent> Named(string name) => Events.Where(e => e.Name == name).ToArray();

    public void ReportEvent(string message)
    {
        lock (events) events.Add(new ReportedEvent(message, [], Environment.CurrentManagedThreadId));
    }

    public void ReportEvent(string message, IDictionary<string, object> parameters)
    {
        lock (events) events.Add(new ReportedEvent(message, parameters.ToArray(), Environment.CurrentManagedThreadId));
    }
}
