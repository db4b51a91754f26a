/// <summary>
/// Step 4 of the walk: a first session's play. Into the game from the menu; the first moves by
/// swipe and key, crushing crystals; a fall; the revive through a rewarded advertisement; a
/// second fall; a replay past an interstitial; a short run and back to the menu.
/// </summary>
public class PlayWalkTests
{
    // After the revive the field waits for the next move. The player waits too, so that the replay
    // comes past the gap the advertising policy keeps between two full-screen advertisements
    // (40 s from the rewarded card's start) and is allowed its interstitial; the run is then long
    // enough for one as well (over 30 s).
    private const int ReviveToReplayFrames = 44 * 60;

    [WindowFact]
    public void PlayerRevivesThroughARewardedAdReplaysPastAnInterstitialAndLeaves()
    {
        var step = new WalkStep("4-play");
        step.EditProfile(WalkMoves.LessonSeen);
        var script = step.Script();
        script.Click(110, WalkLayout.Play);
        script.Shot(170, "01-game");
        WalkMoves.FirstMoves(script, 180);
        script.Shot(250, "02-first-moves");
        // The automatic player climbs for fifteen seconds: more than ten rows, so a revive will be offered.
        script.Bot(260, "greedy");
        script.Shot(700, "03-climbing");
        script.Bot(1160, "none");
        WalkMoves.StepOffThePath(script, 1170);
        script.Shot(1310, "04-game-over-offer");
        const int revive = 1320;
        script.Click(revive, WalkLayout.GameOverMain);
        script.Shot(1340, "05-rewarded");
        // The rewarded card pays after five seconds of watching.
        script.Click(1680, WalkLayout.AdClose);
        script.Shot(1710, "06-revived");
        const int replay = revive + ReviveToReplayFrames;
        script.Shot(replay - 160, "07-still-waiting");
        WalkMoves.StepOffThePath(script, replay - 150);
        script.Shot(replay - 10, "08-game-over-final");
        script.Click(replay, WalkLayout.GameOverMain);
        script.Shot(replay + 30, "09-interstitial");
        // The interstitial can be closed after two seconds.
        script.Click(replay + 180, WalkLayout.AdClose);
        script.Shot(replay + 250, "10-new-run");
        script.Swipe(replay + 260, WalkLayout.SwipeFrom, WalkLayout.SwipeTo);
        WalkMoves.StepOffThePath(script, replay + 290);
        script.Shot(replay + 430, "11-game-over-short");
        script.Click(replay + 440, WalkLayout.GameOverExit);
        script.Shot(replay + 530, "12-menu");
        const int frames = replay + 540;

        var report = step.Launch(script, "de", frames, timeoutSeconds: 300);

        var game = script.Picture("01-game");
        var moved = script.Picture("02-first-moves");
        var climbing = script.Picture("03-climbing");
        var offer = script.Picture("04-game-over-offer");
        var rewarded = script.Picture("05-rewarded");
        var revived = script.Picture("06-revived");
        var final = script.Picture("08-game-over-final");
        var interstitial = script.Picture("09-interstitial");
        var newRun = script.Picture("10-new-run");
        var shortOver = script.Picture("11-game-over-short");
        var menu = script.Picture("12-menu");
        Assert.True(game.DistinctColours(WalkLayout.Field) > 20, "the game scene is blank");
        Assert.True(moved.ChangedShare(game, WalkLayout.Field) > 0.02, "the swipes and the key moved nothing");
        Assert.True(climbing.ChangedShare(moved, WalkLayout.Field) > 0.1, "the field did not scroll");
        Assert.True(offer.ChangedShare(climbing, WalkLayout.GameOverPanel) > 0.5, "no game-over screen after the fall");
        Assert.True(rewarded.ChangedShare(offer, RefRect.Whole) > 0.5, "no rewarded card after pressing revive");
        Assert.True(revived.ChangedShare(rewarded, RefRect.Whole) > 0.5, "the rewarded card did not close");
        Assert.True(revived.ChangedShare(offer, WalkLayout.GameOverPanel) > 0.5, "the game-over screen stayed after the revive");
        Assert.True(script.Picture("07-still-waiting").ChangedShare(revived, WalkLayout.Field) < 0.02, "the field moved before the next move");
        Assert.True(final.ChangedShare(offer, WalkLayout.GameOverMainArea) > 0.2, "the second game over offered a revive again");
        Assert.True(interstitial.ChangedShare(final, RefRect.Whole) > 0.5, "no interstitial on replay after a long run");
        Assert.True(newRun.ChangedShare(interstitial, RefRect.Whole) > 0.5, "the interstitial did not close");
        Assert.True(shortOver.ChangedShare(newRun, WalkLayout.GameOverPanel) > 0.5, "no game-over screen after the short run");
        Assert.True(menu.ChangedShare(shortOver, RefRect.Whole) > 0.5, "the way out did not lead to the menu");
        Assert.True(menu.DistinctColours(WalkLayout.Carousel) > 20, "no carousel on the menu");

        Assert.Equal(["Preloader", "MainMenu", "Game", "Game", "MainMenu"], report["scenes_visited"]!.AsArray().Select(s => (string)s!));
        Assert.Equal(3, (int)report["deaths_by_reason"]!["FALL"]!);
        var gameOvers = step.Events("game_over");
        Assert.Equal(3, gameOvers.Count);
        Assert.True((int)gameOvers[0]["points"]! > 0, "no crystal was crushed");
        Assert.True((int)gameOvers[1]["run_duration_sec"]! > 30, "the revived run was not long");
        Assert.Equal([1, 0, 0], step.Events("game_over_action").Select(e => (int)e["is_revival"]!));
        Assert.Single(step.Events("click_revival"));
        Assert.Single(step.Events("rewarded_video_start"));
        Assert.Single(step.Events("rewarded_video_finish"));
        Assert.Equal(2, (int)step.Events("Interstitial_video_finish").Single()["show_reason"]!);
        Assert.Single(step.Events("game_control"));
        Assert.Single(step.Events("game_firstpoint"));
        Assert.Contains("[LevelLogic] RestartLevel Wait Ads", step.Log);
        Assert.Contains("[LevelLogic] No ads shown - Load MainMenu", step.Log);
        Assert.Equal((int)gameOvers.Max(e => (int)e["points"]!), step.Saved<int>(SaveKeys.Record));
    }
}
