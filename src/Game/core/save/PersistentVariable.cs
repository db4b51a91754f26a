/// <summary>
/// Shared behaviour of the persistent variables: the value is read from the save on every get,
/// and every set is saved and then announced through <see cref="React"/>.
/// </summary>
public abstract class PersistentVariable<TSelf, T> : BaseSingltone<TSelf>, IVariable<T>
    where TSelf : PersistentVariable<TSelf, T>, new()
{
    protected PersistentVariable()
    {
        React = new ReactProperty<T>();
        PrepareStoredValue();
        React.Value = SaveSystem.Get<T>(Name)!;
    }

    public abstract string Name { get; }

    public ReactProperty<T> React { get; set; }

    public T Value
    {
        get => SaveSystem.Get<T>(Name)!;
        set
        {
            T accepted = Accept(value);
            SaveSystem.Set(Name, accepted);
            React.Value = accepted;
        }
    }

    /// <summary>The variable's rule for new values.</summary>
    protected virtual T Accept(T value) => value;

    /// <summary>Runs before the stored value is first mirrored; a variable may write its starting value here.</summary>
    protected virtual void PrepareStoredValue()
    {
    }
}
