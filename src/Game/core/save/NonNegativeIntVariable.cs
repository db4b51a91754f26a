/// <summary>A persistent balance that never goes below 0.</summary>
public abstract class NonNegativeIntVariable<TSelf> : PersistentVariable<TSelf, int>
    where TSelf : NonNegativeIntVariable<TSelf>, new()
{
    protected override int Accept(int value) => Math.Max(0, value);
}
