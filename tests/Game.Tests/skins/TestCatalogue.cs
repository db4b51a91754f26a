/// <summary>Small catalogues built in the tests, so they never depend on the shipped prices.</summary>
internal static class TestCatalogue
{
    /// <summary>
    /// The id doubles as both picture names, and a price of 0 makes the skin free.
    /// </summary>
    public static SkinElement Soft(string id, int price) => new() { Id = id, nameSkinFile = id, nameDisableFile = id, CostSoft = price };

    /// <summary>
    /// The soft price of -1 is what makes SkinHandler.Buy charge gold.
    /// </summary>
    public static SkinElement Gold(string id, int price) => new() { Id = id, nameSkinFile = id, nameDisableFile = id, CostSoft = -1, CostGold = price };

    /// <summary>
    /// With a soft price of -1 and no gold price set, the achievement is the only way to this skin.
    /// </summary>
    public static SkinElement Unlocked(string id, AchievementType type, int count) => new()
    {
        Id = id,
        nameSkinFile = id,
        nameDisableFile = id,
        CostSoft = -1,
        isAchievemtUnlock = true,
        achievement = new Achievement { type = type, count = count },
        TextToUnlock = "Collect " + count,
    };

    /// <summary>
    /// The list is new but holds the same elements, so flags set by UpdateInfo show on the objects
    /// passed in.
    /// </summary>
    public static SkinsAsset Of(params SkinElement[] skins) => new() { skins = skins.ToList() };
}
