/// <summary>Keeps the running soft-coin total in step with every change of the balance, spending included.</summary>
public class SoftCoinsAllHandle
{
    private int oldValue;

    public SoftCoinsAllHandle()
    {
        oldValue = SoftCoinsVariable.Instance.Value;
        // Subscribing delivers the current balance at once, which adds nothing.
        SoftCoinsVariable.Instance.React.OnChange += OnSoftCoinsChanged;
    }

    private void OnSoftCoinsChanged(int value)
    {
        // Worked out wide, so a total near the largest int stops there instead of wrapping.
        long total = (long)value + SoftCoinsAllVariable.Instance.Value - oldValue;
        SoftCoinsAllVariable.Instance.Value = (int)Math.Clamp(total, 0, int.MaxValue);
        oldValue = value;
    }
}
