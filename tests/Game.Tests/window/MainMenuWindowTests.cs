/*
 * Plays four scripted clicks in the main menu of a real game process, then checks the result from
 * outside: the screenshot for what was drawn and prefs.json for what was saved. The clicks build
 * on each other, since the sound switch is reached through the settings button, and they lie 40 or
 * 50 frames apart.
 */
using System.Text.Json.Nodes;

public class MainMenuWindowTests
{
    [WindowFact]
    public void PlayerPutsOnTheGiftSkinAndSwitchesSoundOffInTheWindow()
    {
        using var data = new TempFolder();
        string shot = data.File("menu.png");
        string script = data.File("input.txt");
        // The right arrow, the middle skin's button, the settings button, then the sound switch below it.
        File.WriteAllText(script, $"60 click {WalkLayout.ArrowRight}\n110 click {WalkLayout.MiddleSkinButton}\n150 click {WalkLayout.Settings}\n200 click {WalkLayout.SoundSwitch}\n");

        var result = GameProcess.Run(
            ["--scene", "MainMenu", "--lang", "de", "--window", "540x960", "--frames", "260", "--input", script, "--screenshot", shot, "--data-dir", data.Path],
            window: true);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var picture = Screenshot.Load(shot);
        Assert.True(picture.DistinctColours() > 50, "the menu is not drawn");
        // The play button is orange (beside its label).
        var play = picture.At(160, 790);
        Assert.True(play.R > 200 && play.G is > 100 and < 220 && play.B < 120, $"no play button: {play.R},{play.G},{play.B}");

        // The save is JSON inside JSON: the "Save" entry's "string" field holds a text that has to
        // be parsed a second time.
        var save = JsonNode.Parse(JsonNode.Parse(File.ReadAllText(Path.Combine(data.Path, "prefs.json")))!["Save"]!["string"]!.GetValue<string>())!;
        Assert.Equal("Snowball", save["CurrentSkin"]!["item"]!.GetValue<string>());
        Assert.False(save["SoundVariable"]!["item"]!.GetValue<bool>());
    }
}
