/*
 * Plays 900 frames with the greedy bot in a 540x960 window, then checks the exit code, the report
 * and a screenshot.
 */
using System.Text.Json.Nodes;

public class BotWindowTests
{
    [WindowFact]
    public void BotPlaysARunInTheWindow()
    {
        using var data = new TempFolder();
        string shot = data.File("run.png");
        string report = data.File("report.json");

        var result = GameProcess.Run(
            ["--frames", "900", "--bot", "greedy", "--seed", "1", "--window", "540x960", "--data-dir", data.Path, "--screenshot", shot, "--report", report],
            window: true);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var figures = JsonNode.Parse(File.ReadAllText(report))!.AsObject();
        Assert.Empty(figures["errors"]!.AsArray());
        // A death followed by a replay within the 900 frames would make this two.
        Assert.Equal(1, figures["runs_started"]!.GetValue<int>());
        Assert.True(figures["best_score"]!.GetValue<int>() > 0, "the bot crushed no crystal");
        // Counting colours catches a window that ran but drew nothing or one flat fill.
        Assert.True(Screenshot.Load(shot).DistinctColours() > 20, "the screenshot is nearly blank");
    }
}
