namespace Frostclimb.Engine.UI;

/// <summary>A list of handlers taking one value (a scroll position, an item index); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    // Changed in place, so buttons that are bound and unbound as they show and hide allocate
    // nothing; while a call runs, a change makes a new array and the call keeps its own.
    private Action<T>[] handlers = [];
    private int count;
    private int invoking;

    public int ListenerCount => count;

    public void AddListener(Action<T> handler)
    {
        Writable(count + 1)[count] = handler;
        count++;
    }

    /// <summary>Removes one registration of the handler (the last one added).</summary>
    public void RemoveListener(Action<T> handler)
    {
        int i = count == 0 ? -1 : Array.LastIndexOf(handlers, handler, count - 1, count);
        if (i < 0) return;
        var target = Writable(count);
        Array.Copy(handlers, i + 1, target, i, count - i - 1);
        count--;
        target[count] = null!;
    }

    public void RemoveAllListeners()
    {
        if (invoking > 0) handlers = [];
        else Array.Clear(handlers, 0, count);
        count = 0;
    }

    public void Invoke(T value)
    {
        var current = handlers;
        int n = count;
        invoking++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { current[i](value); }
                catch (Exception e) { Debug.LogError($"[UI] A handler failed: {e}"); }
            }
        }
        finally
        {
            invoking--;
        }
    }

    // The array to change: this one when no call is walking it and it has room, else a copy.
    private Action<T>[] Writable(int needed)
    {
        if (invoking == 0 && needed <= handlers.Length) return handlers;
        var copy = new Action<T>[Math.Max(needed, Math.Max(4, handlers.Length * 2))];
        Array.Copy(handlers, copy, count);
        handlers = copy;
        return copy;
    }
}
