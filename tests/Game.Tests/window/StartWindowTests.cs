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
}
