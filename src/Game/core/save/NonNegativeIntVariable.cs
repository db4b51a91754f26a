/// <summary>A persistent balance that never goes below 0 and, counted up past the largest int, stays there instead of wrapping.</summary>
public abstract class NonNegativeIntVariable<TSelf> : PersistentVariable<TSelf, int>
    where TSelf : NonNegativeIntVariable<TSelf>, new()
{
    protected override int Accept(int value)
    {
        // Adding to a positive balance can only give a negative value by wrapping past int.MaxValue;
        // taking away from it never moves it further down than int.MaxValue.
        int current = Value;
        if (value < 0 && current > 0 && (long)current - value > int.MaxValue) return int.MaxValue;
        return Math.Max(0, value);
    }
}
