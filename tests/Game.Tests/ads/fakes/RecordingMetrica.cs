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

    public void ReportEvent(string message, EventParameters parameters)
    {
        var kept = new List<KeyValuePair<string, object>>();
        foreach (var (key, value) in parameters) kept.Add(new(key, Boxed(value)));
        lock (events) events.Add(new ReportedEvent(message, kept.ToArray(), Environment.CurrentManagedThreadId));
    }

    // As the game's code would have passed them: an int, a float or a text.
    private static object Boxed(EventValue value) => value.Kind switch
    {
        EventValueKind.Int => value.Int,
        EventValueKind.Float => value.Float,
        _ => value.Text!,
    };
}
