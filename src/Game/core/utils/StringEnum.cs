namespace ru.tarnwick.utils;

/// <summary>
/// Base of enumerations whose values are objects carrying a text. Values compare by identity:
/// two values with the same text are still different values.
/// </summary>
public abstract class StringEnum
{
    private static readonly Dictionary<Type, List<StringEnum>> allByType = new();

    public readonly string value;

    protected StringEnum(string val)
    {
        value = val;
        // Values of some kinds are first touched on service threads, so registration is guarded.
        lock (allByType) GetAll(GetType()).Add(this);
    }

    /// <summary>The registry's own list of the values of <paramref name="t"/>, in creation order.</summary>
    public static List<StringEnum> GetAll(Type t)
    {
        lock (allByType)
        {
            if (!allByType.TryGetValue(t, out var list))
            {
                list = new List<StringEnum>();
                allByType[t] = list;
            }
            return list;
        }
    }

    public override string ToString() => value;
}
