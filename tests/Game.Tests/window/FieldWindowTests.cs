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

    [WindowFact]
    public void OnTheSecondLaunchTheWholeFieldAndTheArrowsSitAboveTheBanner()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "field", "second-launch");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        string data = Path.Combine(folder, "data"), shot = Path.Combine(folder, "game-with-banner.png");
        var arrows = new Dictionary<string, string?> { [PlayerPiece.ArrowsVariable] = "1" };

        // German players see no consent prompt; the second launch goes from the menu into a run, as a player's does.
        string play = Path.Combine(folder, "play.txt");
        File.WriteAllLines(play, [$"150 click {WalkLayout.Play.X} {WalkLayout.Play.Y}"]);
        var first = GameProcess.Run(["--frames", "150", "--window", "540x960", "--lang", "de", "--data-dir", data], window: true);
        // The seed makes the local network's banner load repeat, so it fills every time.
        var second = GameProcess.Run(["--input", play, "--seed", "3", "--frames", "560", "--window", "540x960", "--lang", "de", "--data-dir", data, "--screenshot", shot],
            window: true, env: arrows);

        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.True(second.ExitCode == 0, second.Stderr);
        var picture = Shot.Load(shot);
        double banner = picture.Share(WalkLayout.BottomStrip, c => c.B > 220 && c.G < 130);
        Assert.True(banner > 0.4, $"no banner along the bottom ({banner:P0} of the strip is its blue-violet)");
        double laser = picture.Share(WalkLayout.LaserLine, c => c.R > c.B + 60);
        Assert.True(laser > 0.3, $"the laser line is not above the banner ({laser:P0} of its band is orange)");
        // The down arrow, the lowest of the cross, stands on the banner's top edge.
        var downArrow = new RefRect(480, WalkLayout.BottomStrip.Y - 210, 120, 110);
        double arrow = picture.Share(downArrow, c => c.B > 200 && c.R < 150);
        Assert.True(arrow > 0.3, $"no arrow just above the banner ({arrow:P0} of its place is the arrow's blue)");
    }

    private static readonly RefRect LeftSide = new(0, 400, 140, 1300);
    private static readonly RefRect RightSide = new(940, 400, 140, 1300);
}
