using Frostclimb.Engine;
using ru.tarnwick.utils;

namespace ru.tarnwick.change_dispathcher;

/// <summary>A pooled change record; derived records reset their own fields in <see cref="executeClear"/>.</summary>
public class ChangeObject : IClearable
{
    public ChangeType? type;
    internal int dispatchCount;
    public bool isPropagandationStopped;

    public virtual void clear()
    {
        type = null;
        dispatchCount = 0;
        isPropagandationStopped = false;
        executeClear();
    }

    protected virtual void executeClear()
    {
        Debug.LogError("executeClear is not overrided in " + GetType().Name);
    }
}
