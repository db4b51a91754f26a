/// <summary>A persistent value that owns one save key and mirrors it in a <see cref="ReactProperty{T}"/>.</summary>
public interface IVariable<T>
{
    string Name { get; }

    T Value { get; set; }

    ReactProperty<T> React { get; set; }
}
