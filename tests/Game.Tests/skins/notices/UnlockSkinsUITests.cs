/// <summary>
/// Checks the menu notices that offer a skin the player can newly afford or announce one that was
/// unlocked. Register builds a menu scene holding a catalogue and the UnlockSkinsUI component.
/// Affordability depends on two visits: the first stores the coin balance, and the next compares
/// the new balance with it. Unlock notices come from a saved list instead, so one visit is enough.
/// Tests answer the window through OnButton, OnCancel or the Escape key and step a few frames
/// before looking for the next one.
/// </summary>
public class UnlockSkinsUITests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public UnlockSkinsUITests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    private void Register(SkinsAsset catalogue) => MenuWindowStage.Register(toolbox =>
    {
        toolbox.scriptables.Add(catalogue);
        new GameObject("Notices").AddComponent(new UnlockSkinsUI());
    });

    /// <summary>A first menu visit with <paramref name="before"/> coins, a run that ends with <paramref name="after"/>, and the next visit.</summary>
    private void VisitEarnAndReturn(int before, int after)
    {
        SoftCoinsVariable.Instance.Value = before;
        host.Start(MenuWindowStage.SceneName);
        host.Step(5);
        SoftCoinsVariable.Instance.Value = after;
        // LoadScene brings the menu back within the same running game. A fresh Start would count
        // the coins as held from the beginning and offer nothing.
        host.LoadScene(MenuWindowStage.SceneName);
        host.Step(5);
    }

    /// <summary>
    /// Looked up again on every read, so after a notice closes this gives the next window, or null
    /// when none is shown.
    /// </summary>
    private ModalNoticeUnlockSkin? Notice => MenuWindowStage.Shown<ModalNoticeUnlockSkin>();

    [Fact]
    public void SkinThatBecameAffordableSinceTheLastVisitIsOffered()
    {
        // With 250 coins before and 320 after, "Cheap" was affordable already, "Dear" at 330 still
        // is not, and "Gold" is priced in the other currency. That leaves "Frog" at 300.
        Register(TestCatalogue.Of(TestCatalogue.Soft("Cheap", 250), TestCatalogue.Soft("Frog", 300), TestCatalogue.Soft("Dear", 330), TestCatalogue.Gold("Gold", 1)));

        VisitEarnAndReturn(250, 320);

        var notice = Assert.IsType<ModalNoticeUnlockSkin>(Notice);
        Assert.Equal("Frog", notice.@params!.skin!.Id);
        Assert.Equal("NEW SKIN AVAILABLE", notice.title.Text);
        Assert.Equal("300", notice.text.Text);
        Assert.True(notice.coinsImage.GameObject.ActiveSelf);
        Assert.Equal(["UnlockSkin"], host.PlayedClips);

        notice.OnCancel();
        host.Step(5);
        Assert.Null(Notice);
        // The stored balance catches up with the current one, so the same coins do not offer the
        // skin again on a later visit.
        Assert.Equal(320, SaveSystem.Get<int>(SaveKeys.OldSoftCoinsValue));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void BuyingTheFirstOfTwoSkinsPassesOverTheOneNoLongerAffordable(bool buy, int notices)
    {
        Register(TestCatalogue.Of(TestCatalogue.Soft("Frog", 300), TestCatalogue.Soft("Tiger", 300)));
        VisitEarnAndReturn(0, 400);
        var shown = new List<string>();

        // The limit of three ends the loop if a notice fails to close, and the count below then
        // fails the test.
        while (Notice is { } notice && shown.Count < 3)
        {
            shown.Add(notice.@params!.skin!.Id);
            // Buying "Frog" leaves 400 - 300 = 100 coins, too few for "Tiger", so its notice is
            // passed over. Cancelling keeps all 400, and both skins are offered.
            if (buy) notice.OnButton();
            else notice.OnCancel();
            host.Step(3);
        }

        Assert.Equal(notices, shown.Count);
        Assert.Equal(buy ? 100 : 400, SoftCoinsVariable.Instance.Value);
        Assert.Equal(buy ? "Frog" : null, CurrentSkinVariable.Instance.Value);
        if (buy) Assert.Contains("BuySkin", host.PlayedClips);
    }

    [Fact]
    public void CoinsHeldWhenTheGameStartsNeverCountAsNew()
    {
        Register(TestCatalogue.Of(TestCatalogue.Soft("Frog", 300)));
        // A stored balance of 0 would make all 1000 coins look newly earned. The first menu visit
        // after a start has to overwrite it without offering anything.
        SaveSystem.Set(SaveKeys.OldSoftCoinsValue, 0);
        SoftCoinsVariable.Instance.Value = 1000;

        host.Start(MenuWindowStage.SceneName);
        host.Step(5);

        Assert.Null(Notice);
        Assert.Equal(1000, SaveSystem.Get<int>(SaveKeys.OldSoftCoinsValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkinUnlockedTwiceBeforeAVisitIsAnnouncedOnceAndUsePutsItOn(bool use)
    {
        Register(TestCatalogue.Of(TestCatalogue.Soft("Ball", 0), TestCatalogue.Unlocked("Magma", AchievementType.ReachLevel, 4), TestCatalogue.Soft("Frog", 100)));
        CurrentSkinVariable.Instance.Value = "Ball";
        AchievementHandler.SetValue(AchievementType.ReachLevel, 4);
        // The achievement value reaches its target of 4 and the skin is also unlocked directly,
        // yet a single notice must follow.
        SkinsAsset.UnlockSkin("Magma");
        // Enough for "Frog" at 100, but held from the start, so it must not bring up a second
        // notice.
        SoftCoinsVariable.Instance.Value = 500;

        host.Start(MenuWindowStage.SceneName);
        host.Step(3);
        var notice = Assert.IsType<ModalNoticeUnlockSkin>(Notice);
        Assert.Equal("NEW SKIN UNLOCKED", notice.title.Text);
        Assert.Equal("USE", notice.text.Text);
        Assert.False(notice.coinsImage.GameObject.ActiveSelf);
        if (use) notice.OnButton();
        else notice.OnCancel();
        host.Step(5);

        Assert.Null(Notice);
        Assert.Empty(SkinsAsset.GetUnlockNoticeList());
        // The skin is owned whichever answer is given. The answer decides just whether it is put
        // on.
        Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Magma")));
        Assert.Equal(use ? "Magma" : "Ball", CurrentSkinVariable.Instance.Value);
    }

    [Fact]
    public void BackKeyCancelsTheNotice()
    {
        Register(TestCatalogue.Of(TestCatalogue.Unlocked("Magma", AchievementType.ReachLevel, 1)));
        SkinsAsset.UnlockSkin("Magma");
        host.Start(MenuWindowStage.SceneName);
        host.Step(3);
        Assert.NotNull(Notice);

        host.TapKey(Key.Escape);
        host.Step(2);

        Assert.Null(Notice);
        // No skin was worn before, so null shows that the key closed the notice without using the
        // skin.
        Assert.Null(CurrentSkinVariable.Instance.Value);
    }
}
