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
        SoftCoinsAllVariable.Instance.Value = value + SoftCoinsAllVariable.Instance.Value - oldValue;
        oldValue = value;
    }
}
