/// <summary>Buying a skin with coins.</summary>
public static class SkinHandler
{
    /// <summary>
    /// Pays for the skin in soft coins, or in gold when its soft price is negative, and owns it;
    /// false (and nothing changed) when it is owned already, not for sale or not affordable.
    /// The skin is not selected.
    /// </summary>
    public static bool Buy(SkinElement skin)
    {
        var soft = SoftCoinsVariable.Instance;
        var gold = GoldCoinsVariable.Instance;
        if (skin.isPurchased || skin.IsNotPurchase) return false;
        if (skin.CostSoft < 0)
        {
            if (skin.CostGold <= 0 || gold.Value < skin.CostGold) return false;
            gold.Value -= skin.CostGold;
        }
        else
        {
            if (soft.Value < skin.CostSoft) return false;
            if (skin.CostSoft > 0) soft.Value -= skin.CostSoft;
        }
        SkinsAsset.BuySkin(skin);
        return true;
    }
}
