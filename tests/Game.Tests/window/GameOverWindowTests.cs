public class GameOverWindowTests
{
    [WindowFact]
    public void AFallInTheWindowOpensTheGameOverScreenOverTheField()
    {
        using var data = new TempFolder();
        string shot = data.File("over.png");
        string input = data.File("fall.txt");
        // Steps to the left run off the start path, at the latest off the field itself.
        File.WriteAllLines(input, ["20 key Left", "40 key Left", "60 key Left", "80 key Left", "100 key Left"]);

        var result = GameProcess.Run(["--scene", "Game", "--seed", "3", "--input", input, "--frames", "240", "--window", "540x960", "--lang", "de",
            "--data-dir", data.Path, "--screenshot", shot], window: true);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("[Screen] GameOver", File.ReadAllText(Path.Combine(data.Path, "logs", "game.log")));
        // The light panel of the screen, beside its texts, where the field would show sky or ice.
        var panel = Screenshot.Load(shot).At(80, 420);
        Assert.True(panel.R > 200 && panel.G > 220 && panel.B > 230, $"no game-over panel on screen: the colour there is {panel.R},{panel.G},{panel.B}");
    }
}
