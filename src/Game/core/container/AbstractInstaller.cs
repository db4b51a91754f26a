using Frostclimb.Engine;

/// <summary>Base of every installer: creates the plain data objects ("bindings") of its scene, in order.</summary>
public abstract class AbstractInstaller : Component
{
    public List<object> containers = new();

    public abstract void Init();

    public T AddBind<T>() where T : new() => AddInstBind(new T());

    public T AddInstBind<T>(T obj)
    {
        containers.Add(obj!);
        return obj;
    }

    /// <summary>The first binding whose type is exactly T; a binding of a derived type does not match.</summary>
    public T? GetBind<T>() where T : class
    {
        foreach (var bind in containers)
            if (bind.GetType() == typeof(T)) return (T)bind;
        return null;
    }

    public void RemoveBind(object obj) => containers.Remove(obj);
}
