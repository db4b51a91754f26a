/*
 * Runs the game as a separate headless process with a bot at the controls and judges it by the
 * JSON report it writes. RunBot fixes the seed, gives the process its own data folder and fails
 * with its error output on a nonzero exit code; the tests then check the figures.
 */
using System.Text.Json.Nodes;

public class BotRunTests
{
    private static JsonObject RunBot(string bot, int frames, TempFolder data)
    {
        string report = data.File("report.json");
        var result = GameProcess.Run(
            ["--headless", "--bot", bot, "--frames", frames.ToString(), "--seed", "1", "--data-dir", data.Path, "--report", report],
            timeoutMs: 600_000);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return JsonNode.Parse(File.ReadAllText(report))!.AsObject();
    }

    [Fact]
    public void GreedyBotPlaysTenMinutesWithoutAnErrorAndReachesTheThirdLevel()
    {
        using var data = new TempFolder();

        // 36000 frames make ten minutes at 60 frames a second.
        var report = RunBot("greedy", 36000, data);

        Assert.Empty(report["errors"]!.AsArray());
        // Levels count from zero, so 2 is the third.
        Assert.True(report["highest_level"]!.GetValue<int>() >= 2, report.ToJsonString());
        Assert.True(report["runs_started"]!.GetValue<int>() >= 1);
        Assert.True(report["best_score"]!.GetValue<int>() > 0);
        Assert.Contains("Game", report["scenes_visited"]!.AsArray().Select(s => s!.GetValue<string>()));
    }

    [Fact]
    public void RandomBotDiesAndPlaysAgain()
    {
        using var data = new TempFolder();

        var report = RunBot("random", 3600, data);

        Assert.Empty(report["errors"]!.AsArray());
        var deaths = report["deaths_by_reason"]!.AsObject().Sum(d => d.Value!.GetValue<int>());
        // A second death needs a second run, so two deaths prove that the bot played again.
        Assert.True(deaths >= 2, report.ToJsonString());
        Assert.True(report["runs_started"]!.GetValue<int>() >= deaths);
    }
}
