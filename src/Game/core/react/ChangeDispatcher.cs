using ru.tarnwick.utils;

namespace ru.tarnwick.change_dispathcher;

/// <summary>
/// Delivers pooled change records to the listeners of their kind. A record goes back to the
/// pool when its outermost dispatch ends, so listeners must copy what they keep.
/// </summary>
public class ChangeDispatcher<T> where T : ChangeObject, new()
{
    private static readonly EasyPool<T> pool = new();

    private readonly Dictionary<ChangeType, List<Action<T>>> callbacksByChangeType = new();
    private readonly Action<T> redispatchHandler;

    public ChangeDispatcher()
    {
        redispatchHandler = onChange;
    }

    internal static EasyPool<T> Pool => pool;

    public static T GetChange() => pool.getInstance();

    public void addChangeListener(ChangeType type, Action<T> callback)
    {
        if (!callbacksByChangeType.TryGetValue(type, out var callbacks))
        {
            callbacks = new List<Action<T>>();
            callbacksByChangeType[type] = callbacks;
        }
        callbacks.Add(callback);
    }

    public void removeChangeListener(ChangeType type, Action<T> callback)
    {
        if (callbacksByChangeType.TryGetValue(type, out var callbacks)) callbacks.Remove(callback);
    }

    public void removeListeners(ChangeType type)
    {
        if (callbacksByChangeType.TryGetValue(type, out var callbacks)) callbacks.Clear();
    }

    public void removeAllListeners() => callbacksByChangeType.Clear();

    /// <summary>From now on every record <paramref name="target"/> dispatches under <paramref name="type"/> is dispatched here too.</summary>
    public void addRedispatch(ChangeDispatcher<T> target, ChangeType type)
    {
        if (target != this) target.addChangeListener(type, redispatchHandler);
    }

    public void removeRedispatch(ChangeDispatcher<T> target, ChangeType type)
    {
        if (target != this) target.removeChangeListener(type, redispatchHandler);
    }

    public void dispatchChange(T change, ChangeType type)
    {
        int outerCount = change.dispatchCount;
        change.type = type;
        change.dispatchCount = outerCount + 1;
        if (callbacksByChangeType.TryGetValue(type, out var callbacks))
        {
            // The count is read at every step so listeners added during delivery are reached.
            for (int i = 0; i < callbacks.Count; i++)
            {
                callbacks[i](change);
                if (change.isPropagandationStopped) break;
            }
        }
        if (outerCount == 0) pool.release(change);
    }

    private void onChange(T change) => dispatchChange(change, change.type!);
}
