/// <summary>The soft-coin balance.</summary>
public sealed class SoftCoinsVariable : NonNegativeIntVariable<SoftCoinsVariable>
{
    /// <summary>
    /// Once a SoftCoinsAllHandle exists, setting this balance also moves the total.
    /// </summary>
    public override string Name => SaveKeys.SoftCoins;
}
