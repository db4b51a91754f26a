/// <summary>
/// Starts the real game with a window and judges it by its exit code, error output and files in a
/// temporary data folder. The tests cover a plain launch, launches refused for three reasons, and
/// the window's remembered place.
/// </summary>
public class StartWindowTests
{
    [WindowFact]
    public void TheWindowOpensOnThePreloaderAndSavesAScreenshot()
    {
        using var data = new TempFolder();
        string shot = data.File("s.png");
        var result = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", data.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(File.Exists(shot), "no screenshot written");
        Assert.True(Screenshot.Load(shot).DistinctColours() > 5, "the screenshot is blank");
    }

    // A window of the size asked for opens while the launch is checked; a refused launch still ends with its one line.
    [WindowTheory]
    [InlineData("profile in use", 1, "is in use by another Frostclimb (pid ")]
    [InlineData("missing input script", 2, "frostclimb: --input ")]
    [InlineData("report into a folder", 1, "frostclimb: --report ")]
    public void ALaunchRefusedWhileItsWindowOpensSaysWhyInOneLineAndStartsNothing(string refusal, int exitCode, string reason)
    {
        using var data = new TempFolder();
        // The test itself holds the profile's lock while the game starts. In the other cases this
        // is null, and using skips a null.
        using var held = refusal == "profile in use" ? ProfileLock.TryTake(data.Path, out _) : null;
        // The lock case adds no arguments, since the held data folder alone causes the refusal.
        string[] more = refusal switch
        {
            "missing input script" => ["--input", data.File("missing.txt")],
            "report into a folder" => ["--report", data.Path],
            _ => [],
        };
        var result = GameProcess.Run(["--window", "540x960", "--frames", "30", "--data-dir", data.Path, .. more], window: true);
        Assert.Equal(exitCode, result.ExitCode);
        // Single fails on no lines as well as on two, so the reason must be the whole error
        // output.
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(reason, line);
        Assert.False(File.Exists(data.File(Path.Combine("logs", "game.log"))), "the refused launch started the game");
    }

    [WindowFact]
    public void AWindowOfTheSizeAskedForOpensWhereItWasLast()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(WindowMemory.FileName), """{"x":123,"y":45,"width":600,"height":900,"fullscreen":false}""");
        var result = GameProcess.Run(["--window", "540x960", "--frames", "10", "--data-dir", data.Path], window: true);
        Assert.True(result.ExitCode == 0, result.Stderr);
        // The position comes from the saved file and the size from the command line: 600x900 at
        // (123, 45) becomes 540x960 at the same place, and that is what is stored after the run.
        Assert.Equal(new WindowPlacement(123, 45, 540, 960, false), WindowMemory.Load(data.Path));
    }
}
