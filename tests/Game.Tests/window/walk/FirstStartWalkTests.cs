/// <summary>Step 1 of the walk: the very first start, with and without the consent window.</summary>
public class FirstStartWalkTests
{
    [WindowFact]
    public void AnEnglishPlayerSeesThePreloaderThenAcceptsTheTermsOverTheMenu()
    {
        // No profile edit comes before the launch, unlike in walks that prepare coins or a seen
        // lesson, so the game starts as on a first launch.
        var step = new WalkStep("1-first-start-en");
        var script = step.Script();
        script.Shot(20, "1-preloader");
        script.Shot(110, "2-menu-with-consent");
        // The click falls ten frames after the consent picture and forty before the menu picture,
        // so the two show the window before and after Accept.
        script.Click(120, WalkLayout.ConsentAccept);
        script.Shot(160, "3-menu");

        step.Launch(script, "en", 170);

        var preloader = script.Picture("1-preloader");
        var consent = script.Picture("2-menu-with-consent");
        var menu = script.Picture("3-menu");
        // The preloader is a dark screen with the logo; the menu is bright sky and ice.
        Assert.True(preloader.Brightness(RefRect.Whole) < 80, "no dark preloader first");
        Assert.True(consent.ChangedShare(preloader, RefRect.Whole) > 0.5, "the menu never replaced the preloader");
        // Only the panel's area is compared, since the menu around it is the same in both pictures
        // and would dilute the share.
        Assert.True(menu.ChangedShare(consent, WalkLayout.ConsentPanel) > 0.5, "the consent window did not close on Accept");
        Assert.True(menu.DistinctColours(WalkLayout.Carousel) > 20, "no carousel behind the consent window");

        Assert.Contains("[Window] Policy", step.Log);
        Assert.True(step.Saved<bool>(SaveKeys.Policy), "the terms were not accepted");
        Assert.True(step.Saved<bool>(SaveKeys.PolicyShow), "the consent window is to come back");
        Assert.Single(step.Events("firstopen"));
        // Single throws unless exactly one open event was sent, so a repeated one fails here too.
        Assert.Equal(1, (int)step.Events("open").Single()["launch_count_general"]!);
        Assert.Single(step.Events("game_loaded"));
        // The banner waits for a second launch.
        Assert.DoesNotContain("[AdController] Show baner", step.Log);
    }

    /// <summary>
    /// Nothing is clicked in this run, so an accepted policy in the profile can only come from the
    /// game itself.
    /// </summary>
    [WindowFact]
    public void AGermanPlayerGoesStraightToTheMenu()
    {
        var step = new WalkStep("1-first-start-de");
        var script = step.Script();
        script.Shot(110, "1-menu");

        step.Launch(script, "de", 120);

        var menu = script.Picture("1-menu");
        Assert.True(menu.DistinctColours(WalkLayout.Carousel) > 20, "no carousel on the menu");
        Assert.DoesNotContain("[Window]", step.Log);
        Assert.True(step.Saved<bool>(SaveKeys.Policy), "consent is taken as given for German");
        // Policy ends true in both languages; this flag tells them apart, true only after the
        // English consent window.
        Assert.False(step.Saved<bool>(SaveKeys.PolicyShow));
    }
}
