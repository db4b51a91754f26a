using System.Diagnostics;
using Xunit.Abstractions;

/// <summary>
/// Step 6 of the walk: a player with only a keyboard, typing into the real window (xdotool), goes
/// from the first start through the consent, a run, the game over, a replay, buying and putting
/// on skins and the sound and volume settings, back to the menu. The script only takes pictures,
/// one a second, for a person to look at; what the player did is read from the profile.
/// </summary>
public class KeyboardWalkTests(ITestOutputHelper output)
{
    // The walk takes about 35 s; the rest is room for a busy machine's slow loads.
    private const int Frames = 80 * 60;

    [WindowFact]
    public void AKeyboardAloneReachesEveryStepOfAFirstSession()
    {
        Assert.True(XTool.Available, "xdotool is needed to type into the window");
        var step = new WalkStep("6-keyboard");
        step.EditProfile(() => SoftCoinsVariable.Instance.Value = 100);
        var script = step.Script();
        for (int frame = 60; frame < Frames; frame += 60) script.Shot(frame, $"{frame / 60:D2}s");

        using var display = new VirtualDisplay();
        var x = new XTool(display);
        using var game = step.Start(display, script, "en", Frames);
        string window = x.WaitForWindow(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the window never opened");
        var player = new KeyboardPlayer(x, window, game, output);
        int falls = 0;
        void FallOff()
        {
            // Steps to the left until the ball falls; a press that comes while the field still loads is lost.
            falls++;
            for (int presses = 0; step.LogLinesSoFar("GameOver with:") < falls; presses++)
            {
                if (presses == 20) throw new Xunit.Sdk.XunitException($"the ball did not fall in {presses} steps to the left");
                player.Press("Left", 0.3);
            }
            player.Until(() => step.LogLinesSoFar("[Screen] GameOver") >= falls, "the game over window", settle: 2);
        }

        player.Until(() => step.LogLinesSoFar("[Window] Policy") >= 1, "the consent", settle: 1.5);
        player.Press("Return", 1);          // the consent: Accept has the focus
        player.Press("Return");             // the menu: Play has the focus
        player.Until(() => step.EventsSoFar("start_click") >= 1, "a run", settle: 0);
        FallOff();                          // a short run ends in a fall
        player.Press("Return");             // game over: the main button replays
        player.Until(() => step.LogLinesSoFar("RestartLevel ReloadLevel") >= 1, "a replay", settle: 0);
        FallOff();
        player.Press("Escape");             // game over: "No, thanks", back to the menu
        player.Until(() => step.LogLinesSoFar("[Daily] Period Date") >= 2, "the menu again", settle: 2.5);
        player.Press("Right", 0.8);         // the carousel to Snowball, then Penguin
        player.Press("Right", 0.8);
        player.Press("Up");                 // from Play up to Penguin's price
        player.Press("Return");             // bought and put on
        player.Until(() => step.EventsSoFar("skin_buy") >= 1, "Penguin bought", settle: 0.6);
        player.Press("Left", 1.5);          // back to Snowball
        // The bought skin's price button is gone, and where the focus went depends on where the
        // carousel stood at that moment: down to the bottom row, then up past Play to the skin.
        player.Press("Down");
        player.Press("Down");
        player.Press("Down");
        player.Press("Up");
        player.Press("Up");
        player.Press("Return");             // put on
        player.Until(() => step.EventsSoFar("skin_select") >= 2, "Snowball put on", settle: 0.6);
        player.Press("Down");               // the bottom row (wherever the focus went), up to Play, then
        player.Press("Down");               // on in order past Records and Watch best run to the settings button
        player.Press("Down");
        player.Press("Up");
        player.Press("Tab");
        player.Press("Tab");
        player.Press("Tab");
        player.Press("Return", 0.8);        // the panel opens on the sound switch
        player.Press("Return");             // sound off
        player.Press("Return");             // and on again
        player.Press("Down");               // the volume
        player.Press("Left");
        player.Press("Left");
        player.Press("Left");
        player.Press("Escape", 1);          // the panel folds; the menu again
        output.WriteLine($"the player was done {player.Seconds:F1} s after the window opened");

        var report = step.Finish(game, script, timeoutSeconds: 200);

        Assert.True(step.Saved<bool>(SaveKeys.Policy), "the consent was not accepted");
        Assert.Equal(["Preloader", "MainMenu", "Game", "Game", "MainMenu"], report["scenes_visited"]!.AsArray().Select(s => (string)s!));
        Assert.Equal([0, 0], step.Events("game_over_action").Select(e => (int)e["is_revival"]!));
        Assert.True(step.Saved<bool>(SaveKeys.IsPurchased("Penguin")), "Penguin was not bought");
        Assert.Equal("Snowball", step.Saved<string>(SaveKeys.CurrentSkin));
        Assert.True(step.Saved<bool>(SaveKeys.Sound), "the sound did not come back on");
        float volume = 0;
        step.EditProfile(() => volume = PlayerSettings.Volume);
        Assert.Equal(0.7f, volume, 3);
        var last = script.Picture($"{(Frames - 60) / 60:D2}s");
        Assert.True(last.DistinctColours(WalkLayout.Carousel) > 20, "the walk did not end on the menu");
    }

    [WindowFact]
    public void KeysTappedQuickerThanAFrameStillCount()
    {
        Assert.True(XTool.Available, "xdotool is needed to type into the window");
        var step = new WalkStep("6-keyboard-taps");
        var script = step.Script();
        using var display = new VirtualDisplay();
        var x = new XTool(display);
        using var game = step.Start(display, script, "en", 20 * 60);
        string window = x.WaitForWindow(TimeSpan.FromSeconds(60)) ?? throw new Xunit.Sdk.XunitException("the window never opened");
        var player = new KeyboardPlayer(x, window, game, output);

        player.Until(() => step.LogLinesSoFar("[Window] Policy") >= 1, "the consent", settle: 1.5);
        player.Tap("Return", 1);
        player.Tap("Return");
        player.Until(() => step.EventsSoFar("start_click") >= 1, "a run", settle: 0);

        step.Finish(game, script);
        Assert.True(step.Saved<bool>(SaveKeys.Policy), "the consent was not accepted");
    }
}
