/// <summary>
/// The parameters of an analytics event, in the order they were added, as a map from key to
/// value. Kept and cleared event after event, so building an event allocates nothing.
/// </summary>
public sealed class EventParameters
{
    private readonly List<KeyValuePair<string, EventValue>> entries = new(16);

    /// <summary>Setting a key that is there replaces its value in its place; a new key goes last.</summary>
    public EventValue this[string key]
    {
        set
        {
            int at = IndexOf(key);
            if (at >= 0) entries[at] = new(key, value);
            else entries.Add(new(key, value));
        }
    }

    public void Add(string key, EventValue value)
    {
        if (!TryAdd(key, value)) throw new ArgumentException($"The event parameter \"{key}\" is there already", nameof(key));
    }

    /// <summary>Adds the key last; false, changing nothing, when it is there already.</summary>
    public bool TryAdd(string key, EventValue value)
    {
        if (IndexOf(key) >= 0) return false;
        entries.Add(new(key, value));
        return true;
    }

    public void Clear() => entries.Clear();

    public List<KeyValuePair<string, EventValue>>.Enumerator GetEnumerator() => entries.GetEnumerator();

    // An event has a dozen keys at most: a look along the list beats a hash.
    private int IndexOf(string key)
    {
        for (int i = 0; i < entries.Count; i++)
            if (string.Equals(entries[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
