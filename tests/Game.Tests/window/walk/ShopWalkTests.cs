/// <summary>Step 2 of the walk: the skin shop of the main menu, and the notice of a skin that a run made affordable.</summary>
public class ShopWalkTests
{
    // From Ball, the first skin, one place to the right: the gift Snowball; one more: Penguin for 100 coins.
    private const int PenguinPrice = 100;

    [WindowFact]
    public void PlayerScrollsTheCarouselBuysASkinAndSelectsOthers()
    {
        var step = new WalkStep("2-shop");
        // The coins must be in the profile before the launch. 300 covers the Penguin at 100 and
        // leaves 200, the balance checked at the end.
        step.EditProfile(() => SoftCoinsVariable.Instance.Value = 300);
        var script = step.Script();
        script.Shot(110, "1-menu");
        script.Click(120, WalkLayout.ArrowRight);
        script.Shot(170, "2-arrow");
        // A drag across one skin's spacing turns the carousel by one skin.
        const float halfStep = SkinCellTemplate.ItemSpacing / 2;
        // The pointer goes from right to left, which brings in the skin on the right: the arrow
        // has reached Snowball, this reaches Penguin. The moves fall on frames 181 to 210 and the
        // lift on 220, so the shot at 200 catches the drag two thirds through and the one at 270
        // shows the carousel 50 frames after the lift.
        script.Drag(180, new RefPoint(WalkLayout.CarouselCentre.X + halfStep, WalkLayout.CarouselCentre.Y), new RefPoint(WalkLayout.CarouselCentre.X - halfStep, WalkLayout.CarouselCentre.Y), 30, 10);
        script.Shot(200, "3-dragging");
        script.Shot(270, "4-dragged");
        script.Click(280, WalkLayout.MiddleSkinButton);
        script.Shot(310, "5-bought");
        // Back to Snowball. The next click waits 50 frames, since the middle button belongs to
        // whichever skin stands at the centre once the carousel has turned.
        script.Click(320, WalkLayout.ArrowLeft);
        script.Click(370, WalkLayout.MiddleSkinButton);
        script.Shot(400, "6-gift-selected");
        script.Click(410, WalkLayout.ArrowRight);
        script.Click(460, WalkLayout.MiddleSkinButton);
        script.Shot(490, "7-bought-selected");

        step.Launch(script, "de", 500);

        var menu = script.Picture("1-menu");
        var arrow = script.Picture("2-arrow");
        var dragging = script.Picture("3-dragging");
        var dragged = script.Picture("4-dragged");
        var bought = script.Picture("5-bought");
        Assert.True(arrow.ChangedShare(menu, WalkLayout.Carousel) > 0.1, "the right arrow did not turn the carousel");
        Assert.True(dragging.ChangedShare(arrow, WalkLayout.ArrowLeftArea) > 0.3, "the arrows stay while the carousel is dragged");
        Assert.True(dragged.ChangedShare(arrow, WalkLayout.Carousel) > 0.1, "the drag did not turn the carousel");
        Assert.True(bought.ChangedShare(dragged, WalkLayout.MiddleSkinButtonArea) > 0.3, "the price button stayed after the purchase");
        Assert.True(script.Picture("6-gift-selected").ChangedShare(bought, WalkLayout.Carousel) > 0.1, "nothing changed on selecting the gift skin");
        Assert.True(script.Picture("7-bought-selected").ChangedShare(bought, WalkLayout.Carousel) < 0.02, "back on the bought skin the carousel should look as after buying it");

        // One price is taken off, so pressing the button again on the owned Penguin must cost
        // nothing.
        Assert.Equal(300 - PenguinPrice, step.Saved<int>(SaveKeys.SoftCoins));
        Assert.True(step.Saved<bool>("IsPurchased_Penguin"));
        Assert.Equal("Penguin", step.Saved<string>(SaveKeys.CurrentSkin));
        // Three arrow clicks and one drag turn the carousel here, yet a single scroll event is
        // expected.
        Assert.Single(step.Events("skins_scroll"));
        Assert.Equal(["Penguin"], step.Events("skin_buy").Select(e => (string)e["skin_id"]!));
        // The first Penguin comes from the purchase, which also selects the skin; the other two
        // come from the later presses on Snowball and Penguin.
        Assert.Equal(["Penguin", "Snowball", "Penguin"], step.Events("skin_select").Select(e => (string)e["skin_id"]!));
    }

    [WindowFact]
    public void ARunThatEarnsThePriceOfASkinAnnouncesItBackInTheMenu()
    {
        var step = new WalkStep("2-shop-notice");
        step.EditProfile(() =>
        {
            // One coin short of the price, 99, so the skin is out of reach before the run and a
            // single coin earned makes it affordable.
            SoftCoinsVariable.Instance.Value = PenguinPrice - 1;
            WalkMoves.LessonSeen();
        });
        var script = step.Script();
        script.Click(110, WalkLayout.Play);
        // The last of these moves starts at frame 225 and takes eight frames, so it is over before
        // the automatic player takes control at 260.
        WalkMoves.FirstMoves(script, 180);
        // The automatic player climbs and crushes crystals for eight seconds, then the player steps off the path.
        script.Bot(260, "greedy");
        // The automatic player has to let go before the steps to the left, or its own moves would
        // mix with them.
        script.Bot(740, "none");
        // The seven key presses fall on frames 750 to 840, which leaves 60 frames for the fall and
        // the game-over screen before the shot.
        WalkMoves.StepOffThePath(script, 750);
        script.Shot(900, "1-game-over");
        script.Click(910, WalkLayout.GameOverExit);
        // Leaving after a run of more than six seconds shows an interstitial; it can be closed after two.
        script.Shot(960, "2-interstitial");
        // This is 180 frames after the exit click, three seconds at 60 frames a second, so past
        // the two seconds for which the card cannot be closed.
        script.Click(1090, WalkLayout.AdClose);
        script.Shot(1150, "3-notice");
        script.Click(1160, WalkLayout.SkinNoticeButton);
        script.Shot(1200, "4-menu");

        step.Launch(script, "de", 1210);

        var over = script.Picture("1-game-over");
        var card = script.Picture("2-interstitial");
        var notice = script.Picture("3-notice");
        var menu = script.Picture("4-menu");
        Assert.True(card.ChangedShare(over, RefRect.Whole) > 0.5, "no interstitial after leaving the run");
        Assert.True(notice.ChangedShare(card, RefRect.Whole) > 0.5, "the interstitial did not close");
        Assert.True(menu.ChangedShare(notice, WalkLayout.WindowPanel) > 0.5, "the notice did not close on its button");

        Assert.Contains("[Window] NoticeUnlockSkin", step.Log);
        Assert.Equal(1, (int)step.Events("Interstitial_video_finish").Single()["show_reason"]!);
        // The shop is not used in this test, so the purchase comes from the button of the notice,
        // which also makes the skin the current one.
        Assert.Equal(["Penguin"], step.Events("skin_buy").Select(e => (string)e["skin_id"]!));
        Assert.True(step.Saved<bool>("IsPurchased_Penguin"));
        Assert.Equal("Penguin", step.Saved<string>(SaveKeys.CurrentSkin));
        // The score depends on the run, so only a positive sum is required. Without a game_over
        // event the sum is 0 and the check fails as well.
        int earned = step.Events("game_over").Sum(e => (int)e["points"]!);
        Assert.True(earned > 0, "no crystal was crushed");
    }
}
