/// <summary>
/// Checks what a carousel cell shows for a skin that is priced, owned, locked or free, and what a
/// press on its button does to coins, purchases and the current skin. Open builds the common start:
/// "Ball" is owned and worn, and the skins under test follow it in the catalogue. Tests set coins
/// and earlier purchases before calling Open, then read the cell by skin id. Sounds are compared as
/// whole lists, so an extra clip fails a test just as a missing one does.
/// </summary>
public class ScrollbarViewCellTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public ScrollbarViewCellTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    private void Open(params SkinElement[] skins)
    {
        // Without an owned and worn skin there would be nothing for a newly bought skin to
        // replace, and the tests of refused presses could not tell that the old skin stayed on.
        SkinsAsset.BuySkin("Ball");
        CurrentSkinVariable.Instance.Value = "Ball";
        CarouselStage.Register(TestCatalogue.Of([TestCatalogue.Soft("Ball", 0), .. skins]));
        host.Start(CarouselStage.SceneName);
        host.Step(40);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void PriceButtonShowsWhetherTheSkinIsAffordable(int coins, bool affordable)
    {
        // The two rows sit on either side of the price: 299 coins do not buy a skin for 300,
        // exactly 300 do.
        SoftCoinsVariable.Instance.Value = coins;
        Open(TestCatalogue.Soft("Frog", 300));

        var cell = CarouselStage.Cell("Frog");
        Assert.True(cell.button.GameObject.ActiveSelf);
        // The sprites are compared by reference, since affordability shows in which of the cell's
        // own sprites the button carries.
        Assert.Same(affordable ? cell.normalBtnSprite : cell.disableBtnSprite, cell.button.Image!.Sprite);
        Assert.Equal("300", cell.btnText.Text);
        Assert.Same(cell.softCoinsIcon, cell.coinsImage.Sprite);
        Assert.True(cell.coinsImage.GameObject.ActiveSelf);
        Assert.False(cell.skinImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void PressOnAnAffordableSkinBuysAndPutsItOn()
    {
        SoftCoinsVariable.Instance.Value = 300;
        Open(TestCatalogue.Soft("Frog", 300));
        var frog = CarouselStage.Cell("Frog");

        frog.button.Click();

        Assert.Equal(0, SoftCoinsVariable.Instance.Value);
        Assert.Equal("Frog", CurrentSkinVariable.Instance.Value);
        Assert.Equal("Select", frog.btnText.Text);
        Assert.False(frog.coinsImage.GameObject.ActiveSelf);
        // The worn skin has no button, and the cell that lost its place gets one back with the
        // select sprite, so one press has to refresh both cells.
        Assert.False(frog.button.GameObject.ActiveSelf);
        Assert.True(frog.selectedSkinImage.GameObject.ActiveSelf);
        Assert.True(frog.skinImage.GameObject.ActiveSelf);
        var ball = CarouselStage.Cell("Ball");
        Assert.True(ball.button.GameObject.ActiveSelf);
        Assert.Same(ball.selectBtnSprite, ball.button.Image!.Sprite);
        Assert.False(ball.selectedSkinImage.GameObject.ActiveSelf);
        Assert.Equal(["BuySkin"], host.PlayedClips);
    }

    [Fact]
    public void PressOnAnUnaffordableSkinChangesNothing()
    {
        SoftCoinsVariable.Instance.Value = 299;
        Open(TestCatalogue.Soft("Frog", 300));

        CarouselStage.Cell("Frog").button.Click();

        Assert.Equal(299, SoftCoinsVariable.Instance.Value);
        Assert.Equal("Ball", CurrentSkinVariable.Instance.Value);
        // The saved purchase flag is checked as well as the coins, because ownership is stored
        // apart from the balance.
        Assert.False(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Frog")));
        Assert.Empty(host.PlayedClips);
    }

    [Fact]
    public void PressOnAnOwnedSkinOnlyPutsItOn()
    {
        SoftCoinsVariable.Instance.Value = 1000;
        // This marks the skin as owned without taking coins, so the balance must still be 1000 at
        // the end.
        SkinsAsset.BuySkin("Frog");
        Open(TestCatalogue.Soft("Frog", 300));

        CarouselStage.Cell("Frog").button.Click();

        Assert.Equal("Frog", CurrentSkinVariable.Instance.Value);
        Assert.Equal(1000, SoftCoinsVariable.Instance.Value);
        Assert.Empty(host.PlayedClips);
    }

    [Fact]
    public void LockedAchievementSkinShowsHowToUnlockItInsteadOfAButton()
    {
        var magma = TestCatalogue.Unlocked("Magma", AchievementType.ReachLevel, 4);
        // A price of 100 against 1000 coins makes the skin affordable, which shows that the
        // achievement lock comes before the price.
        magma.CostSoft = 100;
        SoftCoinsVariable.Instance.Value = 1000;
        Open(magma);

        var cell = CarouselStage.Cell("Magma");
        Assert.False(cell.button.GameObject.ActiveSelf);
        Assert.True(cell.achText.GameObject.ActiveSelf);
        // The 4 is the target value given to the achievement above.
        Assert.Equal("Collect 4", cell.achText.Text);
    }

    [Fact]
    public void FreeSkinShowsPriceZeroAndIsTakenOnTheFirstPress()
    {
        Open(TestCatalogue.Soft("Frog", 0));
        var cell = CarouselStage.Cell("Frog");
        // A price of zero does not make the skin owned by itself: it is offered like any other,
        // and the press is what records the purchase.
        Assert.Equal("0", cell.btnText.Text);
        Assert.Same(cell.softCoinsIcon, cell.coinsImage.Sprite);

        cell.button.Click();

        Assert.Equal("Frog", CurrentSkinVariable.Instance.Value);
        Assert.True(SaveSystem.Get<bool>(SaveKeys.IsPurchased("Frog")));
    }

    [Fact]
    public void GoldSkinShowsTheGoldPriceAndIcon()
    {
        // Three gold coins are fewer than the price of 25, so the button carries the disabled
        // sprite.
        GoldCoinsVariable.Instance.Value = 3;
        Open(TestCatalogue.Gold("Galaxy", 25));

        var cell = CarouselStage.Cell("Galaxy");
        Assert.Equal("25", cell.btnText.Text);
        Assert.Same(cell.goldCoinsIcon, cell.coinsImage.Sprite);
        Assert.Same(cell.disableBtnSprite, cell.button.Image!.Sprite);
    }
}
