/// <summary>
/// Checks how SkinsAsset keeps the flags on its skin elements in line with the saved state, and how
/// it queues notices for newly unlocked skins. Purchases, the current skin and the notice list live
/// in the save; isSelected and isPurchased are copies that UpdateInfo refreshes. Tests therefore
/// change the saved state first, call UpdateInfo or SetCurrentSkin, and only then read the flags.
/// </summary>
public class SkinsAssetTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void UpdateInfoMarksTheCurrentAndTheOwnedSkins()
    {
        var catalogue = TestCatalogue.Of(TestCatalogue.Soft("Ball", 0), TestCatalogue.Soft("Frog", 100), new SkinElement { Id = "Gift", IsNotPurchase = true });
        // BuySkin is static and knows only the id, so the flag on the "Frog" element changes no
        // sooner than UpdateInfo.
        SkinsAsset.BuySkin("Frog");
        CurrentSkinVariable.Instance.Value = "Frog";

        catalogue.UpdateInfo();

        Assert.Equal(new[] { false, true, false }, catalogue.skins.Select(s => s.isSelected));
        // "Gift" was never bought but counts as owned, because IsNotPurchase is set.
        Assert.Equal(new[] { false, true, true }, catalogue.skins.Select(s => s.isPurchased));
    }

    [Fact]
    public void AchievementSkinIsUnlockedLazilyAndAnnouncedOnce()
    {
        var catalogue = TestCatalogue.Of(TestCatalogue.Unlocked("Magma", AchievementType.ReachLevel, 4));
        AchievementHandler.SetValue(AchievementType.ReachLevel, 3);
        catalogue.UpdateInfo();
        Assert.False(catalogue.skins[0].isPurchased);

        AchievementHandler.SetValue(AchievementType.ReachLevel, 4);
        // Reaching the count of 4 unlocks nothing by itself; the unlock and its notice come from
        // the next UpdateInfo.
        Assert.Empty(SkinsAsset.GetUnlockNoticeList());
        catalogue.UpdateInfo();
        // The second call finds the skin already unlocked and must not queue it again.
        catalogue.UpdateInfo();

        Assert.True(catalogue.skins[0].isPurchased);
        Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Magma")));
        Assert.Equal(new[] { "Magma" }, SkinsAsset.GetUnlockNoticeList());
    }

    [Fact]
    public void UnlockingTwiceQueuesOneNoticeAndKeepsTheOrder()
    {
        SkinsAsset.UnlockSkin("Robot");
        SkinsAsset.UnlockSkin("Magma");
        SkinsAsset.UnlockSkin("Robot");

        // The repeated "Robot" keeps its first place instead of moving behind "Magma".
        Assert.Equal(new[] { "Robot", "Magma" }, SkinsAsset.GetUnlockNoticeList());
        profile.Restart();
        Assert.Equal(new[] { "Robot", "Magma" }, SkinsAsset.GetUnlockNoticeList());
    }

    [Fact]
    public void NoticeListIsNeverNullAndChangesToACopyAreNotSaved()
    {
        var list = SkinsAsset.GetUnlockNoticeList();
        Assert.Empty(list);

        // Saving null must read back as an empty list, so callers can add to the result without a
        // check.
        SkinsAsset.SaveUnlockNoticeList(null);
        list = SkinsAsset.GetUnlockNoticeList();
        list.Add("Frog");

        // "Frog" went into the returned list only; it would count only after SaveUnlockNoticeList.
        Assert.Empty(SkinsAsset.GetUnlockNoticeList());
    }

    [Fact]
    public void SetCurrentSkinSavesItAndRefreshesTheFlags()
    {
        var catalogue = TestCatalogue.Of(TestCatalogue.Soft("Ball", 0), TestCatalogue.Soft("Frog", 0));
        var seen = new List<string?>();
        CurrentSkinVariable.Instance.React.OnChange += seen.Add;

        catalogue.SetCurrentSkin(catalogue.skins[1]);

        Assert.Equal("Frog", SaveSystem.Get<string>(SaveKeys.CurrentSkin));
        // Only the last notification is checked, so earlier ones are allowed as long as the final
        // value is "Frog".
        Assert.Equal("Frog", seen[^1]);
        Assert.True(catalogue.skins[1].isSelected);
        Assert.False(catalogue.skins[0].isSelected);
    }

    [Theory]
    [InlineData("Frog", 1)]
    [InlineData("frog", -1)]
    [InlineData("Nope", -1)]
    public void SkinsAreFoundByExactId(string id, int index)
    {
        var catalogue = TestCatalogue.Of(TestCatalogue.Soft("Ball", 0), TestCatalogue.Soft("Frog", 0));
        // An index of -1 stands for no match, which must give null; "frog" fails because case
        // matters.
        Assert.Same(index < 0 ? null : catalogue.skins[index], catalogue.GetSkinById(id));
    }
}
