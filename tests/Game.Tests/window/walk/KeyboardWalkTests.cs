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
        var clock = Stopwatch.StartNew();
        void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
        void Press(string key, double then = 0.4)
        {
            // Held for a while: a press and release within one frame would be lost.
            x.Run("windowfocus", "--sync", window);
            x.Run("keydown", "--window", window, key);
            Wait(0.12);
            x.Run("keyup", "--window", window, key);
            output.WriteLine($"{clock.Elapsed.TotalSeconds:F1} s: {key}");
            Wait(then);
        }
        void FallOff()
        {
            for (int i = 0; i < 7; i++) Press("Left", 0.25);
            Wait(2.5);
        }

        Wait(4);
        Press("Return", 1);                 // the consent: Accept has the focus
        Press("Return", 2.5);               // the menu: Play has the focus
        FallOff();                          // a short run ends in a fall
        Press("Return", 2.5);               // game over: the main button replays
        FallOff();
        Press("Escape", 4);                 // game over: "No, thanks", back to the menu
        Press("Right", 0.8);                // the carousel to Snowball, then Penguin
        Press("Right", 0.8);
        Press("Up");                        // from Play up to Penguin's price
        Press("Return", 1);                 // bought and put on
        Press("Left", 1.5);                 // back to Snowball
        // The bought skin's price button is gone, and where the focus went depends on where the
        // carousel stood at that moment: down to the bottom row, then up past Play to the skin.
        Press("Down");
        Press("Down");
        Press("Down");
        Press("Up");
        Press("Up");
        Press("Return", 1);                 // put on
        Press("Down");                      // the bottom row (wherever the focus went), up to Play, then
        Press("Down");                      // on in order past Records and Watch best run to the settings button
        Press("Down");
        Press("Up");
        Press("Tab");
        Press("Tab");
        Press("Tab");
        Press("Return", 0.8);               // the panel opens on the sound switch
        Press("Return");                    // sound off
        Press("Return");                    // and on again
        Press("Down");                      // the volume
        Press("Left");
        Press("Left");
        Press("Left");
        Press("Escape", 1);                 // the panel folds; the menu again
        output.WriteLine($"the player was done {clock.Elapsed.TotalSeconds:F1} s after the window opened");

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
}
