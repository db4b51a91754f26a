/// <summary>
/// The field as a player sees it at both window sizes: across the width, the HUD on its dark band,
/// on the first level and, after a good player's climb, on the third. The screenshots stay in the
/// test's output folder (field/) to look at.
/// </summary>
public class FieldWindowTests
{
    private const int LevelOneFrame = 300;
    private const int LevelThreeFrame = 2400;

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFieldSpansTheWindowUnderTheHudsBand(int width, int height)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "field", $"{width}x{height}");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        string input = Path.Combine(folder, "input.txt");
        File.WriteAllLines(input, [$"{LevelOneFrame} screenshot {folder}/level-1.png", $"{LevelThreeFrame} screenshot {folder}/level-3.png"]);

        var result = GameProcess.Run(["--scene", "Game", "--seed", "3", "--bot", "greedy", "--input", input, "--frames", (LevelThreeFrame + 5).ToString(),
            "--window", $"{width}x{height}", "--data-dir", Path.Combine(folder, "data"), "--report", Path.Combine(folder, "report.json")],
            window: true, timeoutMs: 240_000, screen: "1200x2000x24");

        Assert.True(result.ExitCode == 0, result.Stderr);
        foreach (var name in new[] { "level-1", "level-3" })
        {
            var shot = Shot.Load(Path.Combine(folder, name + ".png"));
            Assert.Equal(width, shot.Width);
            // The band is night glass whatever the level; the field below it is drawn edge to edge.
            double band = shot.Brightness(new RefRect(0, 0, 1080, PlayFraming.HudBand - 20));
            Assert.True(band < 90, $"{name}: the HUD's band is not dark ({band:F0})");
            Assert.True(shot.DistinctColours(new RefRect(0, 400, 140, 1300)) > 8, $"{name}: nothing is drawn beside the field on the left");
            Assert.True(shot.DistinctColours(new RefRect(940, 400, 140, 1300)) > 8, $"{name}: nothing is drawn beside the field on the right");
        }
    }
}
