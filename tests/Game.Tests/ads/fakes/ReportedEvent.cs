/// <summary>One analytics event as the service received it, and the thread that reported it.</summary>
public sealed record ReportedEvent(string Name, KeyValuePair<string, object>[] Parameters, int Thread)
{
    public object? this[string key] => Parameters.FirstOrDefault(p => p.Key == key).Value;
}
