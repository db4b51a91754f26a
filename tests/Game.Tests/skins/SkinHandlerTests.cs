/// <summary>
/// Checks the rules of SkinHandler.Buy: which coin pays, when a purchase is refused, and that a
/// refusal leaves the balances as they were. Balances live in shared variables, so each test sets
/// the ones it depends on first.
/// </summary>
public class SkinHandlerTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(100, 0, 100, 0, true, 0, 0)]
    [InlineData(99, 0, 100, 0, false, 99, 0)]
    [InlineData(5, 0, 0, 0, true, 5, 0)]
    [InlineData(500, 10, -1, 10, true, 500, 0)]
    [InlineData(500, 9, -1, 10, false, 500, 9)]
    [InlineData(500, 50, -1, 0, false, 500, 50)]
    public void PurchasePaysInTheRightCoinOrChangesNothing(int soft, int gold, int costSoft, int costGold, bool bought, int softAfter, int goldAfter)
    {
        SoftCoinsVariable.Instance.Value = soft;
        GoldCoinsVariable.Instance.Value = gold;
        var skin = new SkinElement { Id = "Frog", CostSoft = costSoft, CostGold = costGold };

        // A soft price of 0 is free, so 5 coins stay 5. A soft price of -1 switches to gold, where
        // 10 pays for 10 but 9 does not. With -1 and a gold price of 0 there is no way to pay, so
        // even 50 gold buys nothing.
        Assert.Equal(bought, SkinHandler.Buy(skin));

        Assert.Equal(softAfter, SoftCoinsVariable.Instance.Value);
        Assert.Equal(goldAfter, GoldCoinsVariable.Instance.Value);
        Assert.Equal(bought, SaveSystem.Get<bool>(SaveKeys.IsPurchased("Frog")));
        Assert.Equal(bought, skin.isPurchased);
        // Buying a skin does not put it on; selecting is a separate step.
        Assert.Null(CurrentSkinVariable.Instance.Value);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OwnedOrNotForSaleSkinIsRefused(bool owned, bool notForSale)
    {
        SoftCoinsVariable.Instance.Value = 1000;
        var skin = new SkinElement { Id = "Frog", CostSoft = 100, isPurchased = owned, IsNotPurchase = notForSale };

        Assert.False(SkinHandler.Buy(skin));
        // The balance covers the price, so only the owned or not-for-sale flag can be the cause of
        // the refusal.
        Assert.Equal(1000, SoftCoinsVariable.Instance.Value);
    }
}
