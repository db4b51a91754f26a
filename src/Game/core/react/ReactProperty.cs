using Frostclimb.Engine;

/// <summary>
/// An observable value: subscribing hands over the current value at once, and every accepted
/// write notifies every listener again, even when the value did not change.
/// </summary>
public class ReactProperty<T>
{
    // The listeners in subscription order. A removal only clears its slot, so objects that come
    // and go (the field's cells, the carousel's cells) unsubscribe without allocating; the cleared
    // slots are squeezed out when the array is full, in place unless a set is walking it. A set
    // walks the slots it saw when it began: listeners added meanwhile wait for the next set,
    // listeners removed meanwhile are not called.
    private Action<T>?[] listeners = new Action<T>?[4];
    private int count;
    private int notifying;
    private Func<T, bool> predicate = delegate { return true; };
    private T value = default!;

    public T Value
    {
        get => value;
        set
        {
            if (!predicate(value)) return;
            this.value = value;
            // The count before the array: a subscriber on another thread publishes them the other way round.
            Interlocked.Increment(ref notifying);
            try
            {
                int n = Volatile.Read(ref count);
                var seen = Volatile.Read(ref listeners);
                n = Math.Min(n, seen.Length);
                for (int i = 0; i < n; i++) seen[i]?.Invoke(value);
            }
            finally
            {
                Interlocked.Decrement(ref notifying);
            }
        }
    }

    public event Action<T> OnChange
    {
        add
        {
            lock (this)
            {
                Append(value);
                if (value == null) return;
                try
                {
                    value(this.value);
                }
                catch (Exception e)
                {
                    Debug.LogError("Null React " + Describe(value) + ": " + e.Message);
                }
            }
        }
        remove
        {
            // The most recently added equal handler goes.
            lock (this)
            {
                for (int i = count - 1; i >= 0; i--)
                {
                    if (!Equals(listeners[i], value)) continue;
                    listeners[i] = null;
                    return;
                }
            }
        }
    }

    /// <summary>Replaces the filter for new values; returns the property so it can be chained at creation.</summary>
    public ReactProperty<T> Where(Func<T, bool> predicate)
    {
        this.predicate = predicate;
        return this;
    }

    private void Append(Action<T>? handler)
    {
        if (handler == null) return;
        if (count == listeners.Length)
        {
            int live = 0;
            for (int i = 0; i < count; i++) if (listeners[i] != null) live++;
            // Room is made in place when half the slots are free and no set is walking them;
            // otherwise in a new array, never the one a set may be walking.
            bool inPlace = live * 2 <= listeners.Length && Volatile.Read(ref notifying) == 0;
            var target = inPlace ? listeners : new Action<T>?[Math.Max(4, live * 2)];
            int k = 0;
            for (int i = 0; i < count; i++) if (listeners[i] != null) target[k++] = listeners[i];
            for (int i = k; i < count && inPlace; i++) target[i] = null;
            // A set that reads the count first sees either the old slots or the new ones whole.
            Volatile.Write(ref listeners, target);
            Volatile.Write(ref count, k);
        }
        listeners[count] = handler;
        Volatile.Write(ref count, count + 1);
    }

    private static string Describe(Action<T> handler) =>
        $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";
}
