using System.Text.Json;

/// <summary>What the game hands its file writer in its last frames is on disk when the process has ended.</summary>
[Trait("Category", "Reliability")]
public class ExitWritesTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void ATagSetJustBeforeTheEndIsKeptAndNoTemporaryFileIsLeft(int frames)
    {
        using var data = new TempFolder();
        string profile = data.File("profile");

        // The main menu sets the daily quest tag in its first frame, which is one of the last here.
        var run = GameProcess.Run(["--headless", "--frames", $"{frames}", "--splash-seconds", "0", "--data-dir", profile]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        using var tags = JsonDocument.Parse(File.ReadAllText(PushFolders.Tags(profile)));
        Assert.True(tags.RootElement.TryGetProperty(DailyManager.PushTagName, out _), tags.RootElement.GetRawText());
        Assert.Empty(Directory.GetFiles(profile, "*.tmp", SearchOption.AllDirectories));
    }
}
