/// <summary>
/// Step 5 of the walk: the second launch asks for a rating, announces a skin sent by push, points
/// to the support address after the "no" (behind the skin notice, which was asked for first), and
/// shows the banner.
/// </summary>
public class SecondLaunchWalkTests
{
    [WindowFact]
    public void TheSecondLaunchAsksForARatingAnnouncesThePushedSkinAndShowsTheBanner()
    {
        var step = new WalkStep("5-second-launch");
        var first = step.Script();
        first.Click(120, WalkLayout.ConsentAccept);
        first.Click(160, WalkLayout.Play);
        first.Shot(300, "1-first-launch-game");

        step.Launch(first, "en", 310);

        // Enough runs for the rate-me rule (more than 30), and a skin sent by push while the game was closed.
        step.EditProfile(() => SaveSystem.Set(SaveKeys.AnalyticGeneralRunCount, 31));
        step.Push("""{"add_skin":"Robot"}""");
        var second = step.Script();
        second.Shot(110, "2-rate-me");
        second.Click(120, WalkLayout.QuestionNo);
        second.Shot(160, "3-skin-notice");
        second.Click(170, WalkLayout.SkinNoticeButton);
        second.Shot(210, "4-support");
        second.Click(220, WalkLayout.NoticeOk);
        second.Shot(260, "5-menu");
        second.Click(270, WalkLayout.Play);
        second.Shot(450, "6-game-with-banner");

        step.Launch(second, "en", 460);

        var rateMe = second.Picture("2-rate-me");
        var notice = second.Picture("3-skin-notice");
        var support = second.Picture("4-support");
        var menu = second.Picture("5-menu");
        Assert.True(notice.ChangedShare(rateMe, WalkLayout.WindowPanel) > 0.3, "the rate-me question did not give way to the skin notice");
        Assert.True(support.ChangedShare(notice, WalkLayout.WindowPanel) > 0.3, "the skin notice did not give way to the support notice");
        Assert.True(menu.ChangedShare(support, WalkLayout.WindowPanel) > 0.5, "the support notice did not close");
        // The banner is a blue-violet strip along the bottom, where the first launch shows the field.
        var withBanner = second.Picture("6-game-with-banner");
        double changed = withBanner.ChangedShare(first.Picture("1-first-launch-game"), WalkLayout.BottomStrip);
        double violet = withBanner.Share(WalkLayout.BottomStrip, c => c.B > 220 && c.G < 130);
        Assert.True(changed > 0.5 && violet > 0.4, $"no banner at the bottom: {changed:P0} of the strip changed, {violet:P0} of it blue-violet");
        // The orange laser line stays in sight above the banner; the sky and the ice around it are blue.
        double laser = second.Picture("6-game-with-banner").Share(WalkLayout.LaserLine, c => c.R > c.B + 60);
        Assert.True(laser > 0.3, $"the laser line is out of sight with the banner up ({laser:P0} of its band is orange)");

        Assert.Contains("[Window] YesNo", step.Log);
        Assert.Contains("[Window] Ok", step.Log);
        Assert.Contains("[OneSignal] Key: add_skin Value: Robot", step.Log);
        Assert.Contains("[AdController] Show baner", step.Log);
        var answer = step.Events("rateRequest").Single();
        Assert.Equal("no", (string)answer["agree"]!);
        Assert.Equal(3, (int)answer["reason"]!);
        Assert.Single(step.Events("banner_show"));
        Assert.True(step.Saved<bool>(SaveKeys.ReteMe));
        Assert.True(step.Saved<bool>("IsPurchased_Robot"));
        Assert.Equal("Robot", step.Saved<string>(SaveKeys.CurrentSkin));
        Assert.Empty(step.Saved<List<string>>(SaveKeys.NoticeUnlockList) ?? []);
    }
}
