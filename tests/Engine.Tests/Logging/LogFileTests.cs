using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Logging;

public class LogFileTests
{
    [Fact]
    public void TheLogRotatesAtItsLimitKeepingThreeOldFiles()
    {
        using var folder = new TempFolder();
        string path = System.IO.Path.Combine(folder.Path, "logs", "game.log");
        Debug.Reset();
        Debug.OpenFile(path);
        string line = new('x', 1000);
        for (int i = 0; i < 5 * 5300; i++) Debug.Log(line);
        Debug.LogError("last words");
        Debug.Reset();

        var files = Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!).Select(f => System.IO.Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["game.log", "game.log.1", "game.log.2", "game.log.3"], files);
        Assert.All(files, f => Assert.True(new FileInfo(System.IO.Path.Combine(folder.Path, "logs", f)).Length <= 5 * 1024 * 1024 + 2000));
        Assert.Contains("ERROR last words", File.ReadAllText(path));
    }
}
