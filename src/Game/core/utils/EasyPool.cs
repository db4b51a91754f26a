using Frostclimb.Engine;

namespace ru.tarnwick.utils;

/// <summary>
/// A pool of reusable instances. Service threads take records while the main loop returns
/// them, so every operation holds the pool's lock; a lock and a warm stack allocate nothing.
/// </summary>
public class EasyPool<T> where T : class, new()
{
    private readonly object gate = new();
    private readonly Stack<T> objects = new();
    // Identity of the idle instances, so a double release is caught without a linear search.
    private readonly HashSet<T> idle = new(ReferenceEqualityComparer.Instance);
    private int active;

    /// <summary>Instances handed out and not yet returned.</summary>
    internal int Active
    {
        get { lock (gate) return active; }
    }

    /// <summary>Instances waiting in the pool.</summary>
    internal int IdleCount
    {
        get { lock (gate) return objects.Count; }
    }

    public T getInstance()
    {
        lock (gate)
        {
            active++;
            if (objects.TryPop(out var instance))
            {
                idle.Remove(instance);
                return instance;
            }
        }
        return new T();
    }

    public void release(T? instance)
    {
        if (instance == null) return;
        lock (gate)
        {
            if (!idle.Contains(instance))
            {
                active--;
                // Cleared before it becomes visible to another thread's getInstance.
                if (instance is IClearable clearable) clearable.clear();
                objects.Push(instance);
                idle.Add(instance);
                return;
            }
        }
        Debug.LogError("releasing object is already released " + instance);
    }
}
