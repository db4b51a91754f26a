/*
 * Checks the limits on frame counts, time steps, drag lengths and coordinates from both sides: the
 * last value accepted and values beyond it. Most tests call CommandLine.Parse or InputScript.Parse
 * directly. The two report refusal differently, the first by a null options with an error text,
 * the second by a FormatException. The last test starts the real program to see that a refusal
 * reaches the user as exit code 2 with the usage.
 */
using System.Diagnostics;

/// <summary>Every count from the command line or an input script has a stated range; outside it the run is refused at once.</summary>
[Trait("Category", "Reliability")]
public class RangesTests
{
    /// <summary>
    /// 5000001 is one past the largest frame count, and 99999999999 does not even fit in an int, so
    /// it must be refused without an overflow. NaN compares false with everything, so a plain check
    /// for too small or too large would let it through.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "5000001")]
    [InlineData("--frames", "2147483647")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--fixed-dt", "0.0000009")]
    [InlineData("--fixed-dt", "1e-300")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "2")]
    public void AnOptionOutsideItsRangeIsRefused(string option, string value)
    {
        var (options, error) = CommandLine.Parse([option, value]);

        Assert.Null(options);
        Assert.Contains(option, error);
    }

    [Theory]
    [InlineData("--frames", "1")]
    [InlineData("--frames", "5000000")]
    [InlineData("--fixed-dt", "0.000001")]
    [InlineData("--fixed-dt", "1")]
    public void TheEndsOfARangeAreTaken(string option, string value) => Assert.NotNull(CommandLine.Parse([option, value]).options);

    /// <summary>
    /// 3601 is one past the longest drag and 5000001 one past the last frame. The coordinates cover
    /// a huge finite number, NaN and Infinity.
    /// </summary>
    [Theory]
    [InlineData("0 drag 0 0 1 1 2147483647")]
    [InlineData("0 drag 0 0 1 1 3601")]
    [InlineData("2147483647 key Space")]
    [InlineData("5000001 pointer_up")]
    [InlineData("0 click 1e30 5")]
    [InlineData("0 pointer_move NaN 5")]
    [InlineData("0 drag 0 0 Infinity 1 10")]
    public void AScriptCountOutsideItsRangeIsRefusedAtOnce(string line)
    {
        // A drag covers many frames, so a parser that expanded it before checking the count would
        // be busy for a long time with 2147483647. The time limit tells that apart from a refusal
        // up front.
        var clock = Stopwatch.StartNew();

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(line));

        Assert.StartsWith("line 1:", error.Message);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"refusing \"{line}\" took {clock.Elapsed}");
    }

    [Fact]
    public void AScriptAtTheEndsOfItsRangesIsTaken()
    {
        var script = InputScript.Parse("0 drag -100000 0 100000 1 3600\n5000000 pointer_up");

        // The drag starts at frame 0 and lasts 3600 frames, so the last frame can only come from
        // the pointer_up line.
        Assert.Equal(5_000_000, script.LastFrame);
    }

    [Fact]
    public void AHugeFrameCountWithAReportIsRefusedWithTheUsage()
    {
        using var data = new TempFolder();

        var run = GameProcess.Run(["--headless", "--frames", "2147483647", "--report", data.File("report.json"), "--data-dir", data.Path], timeoutMs: 30_000);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--frames", run.Stderr);
        Assert.Contains("Usage:", run.Stderr);
        // The refusal has to come before the report is touched, so no file may appear.
        Assert.False(File.Exists(data.File("report.json")));
    }
}
