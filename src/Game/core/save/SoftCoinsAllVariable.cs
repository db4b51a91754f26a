/// <summary>The running total of soft coins ever gained less those spent.</summary>
public sealed class SoftCoinsAllVariable : NonNegativeIntVariable<SoftCoinsAllVariable>
{
    public override string Name => SaveKeys.SoftCoinsAll;
}
