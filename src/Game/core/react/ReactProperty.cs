using Frostclimb.Engine;

/// <summary>
/// An observable value: subscribing hands over the current value at once, and every accepted
/// write notifies every listener again, even when the value did not change.
/// </summary>
public class ReactProperty<T>
{
    // A multicast delegate keeps the listeners in subscription order, is invoked without
    // allocating, and lets a set run over a stable snapshot while others subscribe.
    private Action<T> changed = delegate { };
    private Func<T, bool> predicate = delegate { return true; };
    private T value = default!;

    public T Value
    {
        get => value;
        set
        {
            if (!predicate(value)) return;
            this.value = value;
            changed(value);
        }
    }

    public event Action<T> OnChange
    {
        add
        {
            lock (this)
            {
                changed += value;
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
            // Delegate removal drops the most recently added equal handler.
            lock (this) changed = (changed - value) ?? delegate { };
        }
    }

    /// <summary>Replaces the filter for new values; returns the property so it can be chained at creation.</summary>
    public ReactProperty<T> Where(Func<T, bool> predicate)
    {
        this.predicate = predicate;
        return this;
    }

    private static string Describe(Action<T> handler) =>
        $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";
}
