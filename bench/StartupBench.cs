namespace Frostclimb.Bench;

/// <summary>
/// Start-up as the game reports it (<c>game_loaded</c>'s <c>loading_duration_ms</c>: process start to
/// the first main-menu frame), with the splash skipped: headless and in a window, on a returning
/// player's profile and on a first launch; and the window start-up against a bare window.
/// </summary>
public static class StartupBench
{
    private const string WindowSize = "540x960";

    public static IEnumerable<Figure> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        var headless = Returning(runs, window: false);
        yield return new Figure("4 start-up, headless, returning player", headless.median, "ms", 400, headless.noise);
        var headlessFirst = FirstLaunches(runs, window: false);
        yield return new Figure("4 start-up, headless, first launch", headlessFirst.median, "ms", 400, headlessFirst.noise);
        if (!GameProgram.CanShowWindow)
        {
            Console.WriteLine("       window start-up skipped: no display and no xvfb-run");
            yield break;
        }
        var window = Returning(runs, window: true);
        yield return new Figure("4 start-up, window, returning player", window.median, "ms", 700, window.noise);
        var windowFirst = FirstLaunches(runs, window: true);
        yield return new Figure("4 start-up, window, first launch", windowFirst.median, "ms", 700, windowFirst.noise);

        using var folder = new TempFolder();
        var bare = Measure.Repeat(runs, () => BareWindow.Measure(WindowSize, folder.Path));
        Console.WriteLine($"       bare {WindowSize} window drawing one frame: {bare.median:0} ms (noise {bare.noise:0})");
        double ratio = window.median / bare.median;
        yield return new Figure("ratio window start-up / bare window", ratio, "x", 3, ratio * (window.noise / window.median + bare.noise / bare.median));
    }

    private static (double median, double noise) Returning(int runs, bool window)
    {
        using var data = new TempFolder();
        Launch(data.Path, window);
        return Measure.Repeat(runs, () => Launch(data.Path, window));
    }

    private static (double median, double noise) FirstLaunches(int runs, bool window) => Measure.Repeat(runs, () =>
    {
        using var data = new TempFolder();
        return Launch(data.Path, window);
    });

    private static double Launch(string dataDir, bool window)
    {
        string[] args = window
            ? ["--window", WindowSize, "--frames", "5", "--splash-seconds", "0", "--data-dir", dataDir]
            : ["--headless", "--frames", "5", "--splash-seconds", "0", "--data-dir", dataDir];
        GameProgram.Run(GameProgram.Game, args, window);
        return GameProgram.LastLoadingMilliseconds(dataDir);
    }
}
