using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Frostclimb.Engine;

/// <summary>
/// Named parameters handed to a window or widget. The opener builds the bag from a parameter
/// record; the window parses it back into the same record type.
/// </summary>
public class ParamsSignal
{
    public Dictionary<string, object?> list = new();

    /// <summary>Stores the parameter unless one of that name is already there; parameters are never overwritten.</summary>
    public void SetParam(string name, object? param) => list.TryAdd(name, param);

    /// <summary>The parameter as a T; the default when absent or null.</summary>
    public T? GetParam<T>(string name) =>
        list.TryGetValue(name, out var param) && param != null ? (T)param : default;

    public void Remove(string key) => list.Remove(key);

    /// <summary>A bag with one parameter per public field of <paramref name="obj"/>, named like the field, in field order.</summary>
    public static ParamsSignal Build<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(T obj) where T : notnull
    {
        var signal = new ParamsSignal();
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
            signal.SetParam(field.Name, field.GetValue(obj));
        return signal;
    }

    /// <summary>A new T whose public fields take the values of the parameters of the same names.</summary>
    public static T Parse<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(ParamsSignal signal) where T : new()
    {
        object record = new T();
        foreach (var (name, value) in signal.list)
        {
            var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null)
            {
                Debug.LogError($"[ParamsSignal] {typeof(T).Name} has no field {name}");
                continue;
            }
            field.SetValue(record, value);
        }
        return (T)record;
    }
}
