/// <summary>
/// Runs the KitDemo scene in a real window with one scripted click, then checks the exit code, the
/// screenshot and the log.
/// </summary>
public class KitDemoWindowTests
{
    [WindowFact]
    public void TheInterfaceKitDemoIsDrawnAndItsLinkAnswersAClick()
    {
        using var data = new TempFolder();
        string shot = data.File("kit.png");
        string script = data.File("input.txt");
        // The paragraph's first words are its "terms" link, at (40, 700) in the reference layout.
        File.WriteAllText(script, "30 click 70 720\n");

        var result = GameProcess.Run(
            ["--scene", "KitDemo", "--window", "540x960", "--frames", "90", "--input", script, "--screenshot", shot, "--data-dir", data.Path],
            window: true);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(File.Exists(shot), "no screenshot written");
        Assert.True(Screenshot.Load(shot).DistinctColours() > 20, "the screenshot is nearly blank");
        string log = File.ReadAllText(Path.Combine(data.Path, "logs", "game.log"));
        // The log line is the proof that the click hit the link. It falls at frame 30 of 90, which
        // leaves 60 frames for the answer.
        Assert.Contains("[KitDemo] Link clicked: terms", log);
    }
}
