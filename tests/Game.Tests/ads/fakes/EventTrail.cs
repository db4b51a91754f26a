/// <summary>SDK events in the order they came, with the threads they came on.</summary>
public sealed class EventTrail
{
    private readonly List<string> names = new();
    private readonly HashSet<int> threads = new();

    public IReadOnlyList<string> Names
    {
        get { lock (names) return names.ToArray(); }
    }

    public IReadOnlyCollection<int> Threads
    {
        get { lock (names) return threads.ToArray(); }
    }

    public void Add(string name)
    {
        lock (names)
        {
            names.Add(name);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
