using System.Text.Json.Nodes;

/// <summary>Whole headless runs of the program with the focus taken away by the input script.</summary>
public class PausedRunTests
{
    private const int Frames = 3000;

    private static JsonNode Run(TempFolder data, string name, string script)
    {
        string input = data.File(name + ".txt"), report = data.File(name + ".json");
        File.WriteAllText(input, script);
        var result = GameProcess.Run(["--headless", "--scene", "Game", "--seed", "1", "--frames", $"{Frames}",
            "--input", input, "--report", report, "--data-dir", data.File(name)]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return JsonNode.Parse(File.ReadAllText(report))!;
    }

    [Fact]
    public void FocusLostRightAfterTheFirstMoveEndsTheRunWithoutADeath()
    {
        using var data = new TempFolder();

        // Left alone, the laser reaches the ball well within the run's frames.
        var unpaused = Run(data, "unpaused", "60 key Up\n");
        Assert.NotEmpty(unpaused["deaths_by_reason"]!.AsObject());
        Assert.Equal(0.0, (double)unpaused["paused_seconds"]!);

        var paused = Run(data, "paused", "60 key Up\n62 focus off\n");
        Assert.Empty(paused["deaths_by_reason"]!.AsObject());
        Assert.Equal(1, (int)paused["runs_started"]!);
        Assert.InRange((double)paused["paused_seconds"]!, (Frames - 63) / 60.0, (Frames - 61) / 60.0);
        Assert.Empty(paused["errors"]!.AsArray());
    }
}
