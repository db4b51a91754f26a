/// <summary>
/// The field as a player sees it at both window sizes, on the first level (played by the greedy
/// bot), the third and the endless level's first and second repetition: across the width, the
/// HUD on its dark band, each level in its own colours. The screenshots stay in the test's output
/// folder (field/) to look at.
/// </summary>
public class FieldWindowTests
{
    private static readonly (string Name, string Scene, int Frames)[] Views =
    [
        ("level-1", "Game", 600),
        ("level-3", "Preview/Level3", 240),
        ("endless-1", "Preview/Endless", 240),
        ("endless-2", "Preview/Endless2", 240),
    ];

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFieldSpansTheWindowUnderTheHudsBandOnEveryLevel(int width, int height)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "field", $"{width}x{height}");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);

        var shots = new List<Shot>();
        foreach (var (name, scene, frames) in Views)
        {
            string shot = Path.Combine(folder, name + ".png");
            var result = GameProcess.Run(["--scene", scene, "--seed", "3", "--bot", "greedy", "--frames", frames.ToString(), "--window", $"{width}x{height}",
                "--data-dir", Path.Combine(folder, "data-" + name), "--screenshot", shot], window: true, timeoutMs: 120_000, screen: "1200x2000x24");
            Assert.True(result.ExitCode == 0, result.Stderr);
            shots.Add(Shot.Load(shot));
        }

        foreach (var (shot, (name, _, _)) in shots.Zip(Views))
        {
            Assert.Equal(width, shot.Width);
            // The band is night glass whatever the level; the field below it is drawn edge to edge.
            double band = shot.Brightness(new RefRect(0, 0, 1080, PlayFraming.HudBand - 20));
            Assert.True(band < 90, $"{name}: the HUD's band is not dark ({band:F0})");
            Assert.True(shot.DistinctColours(LeftSide) > 8, $"{name}: nothing is drawn beside the field on the left");
            Assert.True(shot.DistinctColours(RightSide) > 8, $"{name}: nothing is drawn beside the field on the right");
        }
        Assert.True(shots[1].ChangedShare(shots[0], LeftSide) > 0.3, "the third level wears the first level's colours");
        Assert.True(shots[2].ChangedShare(shots[1], LeftSide) > 0.3, "the endless level wears the third level's colours");
    }

    private static readonly RefRect LeftSide = new(0, 400, 140, 1300);
    private static readonly RefRect RightSide = new(940, 400, 140, 1300);
}
