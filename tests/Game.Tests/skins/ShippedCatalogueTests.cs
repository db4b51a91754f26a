/// <summary>
/// Holds the shipped catalogue data itself to rules, so an edit to prices, ids or pictures can fail
/// here without any code change. Each test loads the asset afresh through Load, which throws if it
/// is missing.
/// </summary>
public class ShippedCatalogueTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    private static SkinsAsset Load() => Assets.LoadData<SkinsAsset>(SkinsAsset.AssetPath) ?? throw new InvalidOperationException("the shipped catalogue does not load");

    [Fact]
    public void CatalogueOffersEveryWayOfGettingASkin()
    {
        var skins = Load().skins;

        Assert.Equal("Ball", skins[0].Id);
        Assert.Equal(skins.Count, skins.Select(s => s.Id).Distinct().Count());
        Assert.True(skins.Count >= 12);
        Assert.Single(skins, s => s.IsNotPurchase);
        // A negative soft price means the skin is not sold for soft coins, so these can be bought
        // with gold only.
        Assert.True(skins.Count(s => s.CostSoft < 0 && s.CostGold > 0 && !s.isAchievemtUnlock) >= 2);
        var softPrices = skins.Where(s => s.CostSoft > 0).Select(s => s.CostSoft).ToList();
        Assert.InRange(softPrices.Min(), 50, 150);
        Assert.InRange(softPrices.Max(), 1500, 2500);
        // Each achievement type must unlock exactly one skin, so adding a value to AchievementType
        // fails here until the catalogue has a skin for it.
        foreach (var type in Enum.GetValues<AchievementType>())
        {
            var unlocked = Assert.Single(skins, s => s.isAchievemtUnlock && s.achievement.type == type);
            Assert.True(unlocked.achievement.count > 0);
            Assert.False(string.IsNullOrWhiteSpace(unlocked.TextToUnlock));
        }
    }

    [Fact]
    public void EverySkinHasBothPictures()
    {
        foreach (var skin in Load().skins)
        {
            Assert.True(skin.GetSkin() != null, "no game picture for " + skin.Id);
            Assert.True(skin.GetDisableSkin() != null, "no locked picture for " + skin.Id);
        }
    }
}
