/// <summary>
/// Tests the command line on two levels. CommandLine.Parse is called directly to see which options
/// are accepted and how their values are read, while GameProcess.Run starts the program itself to
/// check exit codes, output and the files it writes. The exit codes expected here are 0 for
/// success, 1 when there is no display and 2 for a bad option.
/// </summary>
public class CommandLineTests
{
    /// <summary>
    /// Covers an unknown option, a missing value, values of the wrong form or range, and --window
    /// together with --fullscreen, which exclude each other. The seed 99999999999 is a proper
    /// number but beyond the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "wide")]
    [InlineData("--window", "540x960", "--fullscreen")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--bot", "clever")]
    [InlineData("--lang", "english!")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--splash-seconds", "-1")]
    [InlineData("--splash-seconds", "soon")]
    public void BadOptionsAreRefused(params string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void GoodOptionsAreRead()
    {
        var (o, error) = CommandLine.Parse(["--headless", "--frames", "600", "--window", "540x960", "--lang", "de_DE", "--seed", "7", "--fixed-dt", "0.02", "--bot", "greedy", "--splash-seconds", "0"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal((540, 960), o.WindowSize);
        // Only the language part of "de_DE" is kept.
        Assert.Equal("de", o.Language);
        Assert.Equal(7, o.Seed);
        Assert.Equal(0.02, o.FixedDeltaTime);
        Assert.Equal("greedy", o.Bot);
        Assert.Equal(0f, o.SplashSeconds);
    }

    [Fact]
    public void TheProgramExitsTwoWithTheUsageOnABadOption()
    {
        var result = GameProcess.Run(["--bogus"]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown option \"--bogus\"", result.Stderr);
        // This option is not part of the error itself, so finding it shows that the usage was
        // printed too.
        Assert.Contains("--headless", result.Stderr);
    }

    [Fact]
    public void WithoutADisplayTheWindowedProgramSaysSoAndExitsOne()
    {
        using var data = new TempFolder();
        // Both display variables are nulled, so that the test does not depend on whether the
        // machine running it has a display.
        var result = GameProcess.Run(["--frames", "5", "--data-dir", data.Path], env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display; use --headless or run under xvfb-run", result.Stderr);
    }

    [Fact]
    public void AHeadlessRunWritesItsReport()
    {
        using var data = new TempFolder();
        string report = data.File("r.json");
        var result = GameProcess.Run(["--headless", "--frames", "120", "--report", report, "--data-dir", data.Path]);
        Assert.Equal(0, result.ExitCode);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        var root = doc.RootElement;
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        // Only the presence of each key is checked, as the measured values differ from run to run.
        // The key doubles as the assert's message, so a failure names the one that is missing.
        foreach (var key in new[] { "wall_seconds", "cpu_seconds", "frame_time_us", "peak_working_set_bytes", "scenes_visited", "errors", "game_scene_bytes_per_frame", "game_scene", "working_set_bytes_by_minute" })
            Assert.True(root.TryGetProperty(key, out _), key);
        Assert.True(File.Exists(Path.Combine(data.Path, "logs", "game.log")));
    }

    [Fact]
    public void VersionPrintsTheBuildsVersionAndExitsZero()
    {
        var result = GameProcess.Run(["--version"]);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal($"frostclimb {Repository.Version}", result.Stdout.Trim());
        Assert.Contains("--version", GameProcess.Run(["--help"]).Stdout);
    }

    [Fact]
    public void TheFirstLineOfTheLogAndOfTheVerboseConsoleSaysWhatRuns()
    {
        using var data = new TempFolder();
        // Broken JSON gives the start something to stumble over. The run must still succeed, and
        // the line saying what runs must still come first.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), "{ damaged");
        var result = GameProcess.Run(["--headless", "--frames", "5", "--verbose", "--data-dir", data.Path]);

        Assert.Equal(0, result.ExitCode);
        string logged = File.ReadLines(Path.Combine(data.Path, "logs", "game.log")).First();
        // With --verbose the log also goes to stderr, so its first line is held to the same checks
        // as the file's.
        string printed = result.Stderr.Split('\n')[0];
        foreach (var line in new[] { logged, printed })
        {
            Assert.Contains($"frostclimb {Repository.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}", line);
            Assert.Contains(System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription, line);
            // A machine may have no usable font, so "none" is accepted besides the path of a .ttf
            // file.
            Assert.Matches(@"font (/\S+\.ttf|none)", line);
            Assert.Contains($"data {data.Path}, headless", line);
        }
    }
}
