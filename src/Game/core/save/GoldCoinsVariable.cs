/// <summary>The gold-coin balance.</summary>
public sealed class GoldCoinsVariable : NonNegativeIntVariable<GoldCoinsVariable>
{
    /// <summary>
    /// The base constructor reads this name, before any balance is mirrored.
    /// </summary>
    public override string Name => SaveKeys.GoldCoins;
}
