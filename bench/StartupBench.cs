namespace Frostclimb.Bench;

/// <summary>
/// Start-up with the splash skipped, on a returning player's profile and on a first launch, each
/// against the platform's floor measured in turn with it: headless, a whole run that ends with the
/// first main-menu frame against a bare console program's whole run; in a window, the game's own
/// figure (<c>game_loaded</c>'s <c>loading_duration_ms</c>: process start to the first main-menu
/// frame on the screen) against a bare raylib window's first frame, measured the same way.
/// </summary>
public static class StartupBench
{
    private const string WindowSize = "540x960";

    public static IEnumerable<Figure> Run(bool quick)
    {
        int runs = quick ? 3 : 7;
        using var floors = new TempFolder();
        foreach (var figure in Against(runs, window: false, "bare console program", BareConsole.Measure, 6))
            yield return figure;
        if (!GameProgram.CanShowWindow)
        {
            Console.WriteLine("       window start-up skipped: no display and no xvfb-run");
            yield break;
        }
        foreach (var figure in Against(runs, window: true, "bare window's first frame", () => BareWindow.Measure(WindowSize, floors.Path), 1.8))
            yield return figure;
    }

    // The game's start and the floor's, in turn (game, floor, game, floor...), so both see the same machine.
    private static IEnumerable<Figure> Against(int runs, bool window, string floorName, Func<double> floor, double goal)
    {
        string kind = window ? "window" : "headless";
        using var returning = new TempFolder();
        Launch(returning.Path, window);
        var (game, first, bare) = (new double[runs], new double[runs], new double[runs]);
        for (int i = 0; i < runs; i++)
        {
            game[i] = Launch(returning.Path, window);
            bare[i] = floor();
            using var fresh = new TempFolder();
            first[i] = Launch(fresh.Path, window);
        }
        double best = bare.Min();
        yield return new Figure($"4 start-up, {kind}, returning player / {floorName}", game.Min() / best, "x", goal,
            Beside: $"{game.Min():0} ms against {best:0} ms");
        yield return new Figure($"4 start-up, {kind}, first launch / {floorName}", first.Min() / best, "x", goal,
            Beside: $"{first.Min():0} ms against {best:0} ms");
    }

    private static double Launch(string dataDir, bool window)
    {
        if (!window)
            // The splash's one frame, then the first menu frame, then the end.
            return GameProgram.TimedRun(GameProgram.Game, ["--headless", "--frames", "2", "--splash-seconds", "0", "--data-dir", dataDir]);
        GameProgram.Run(GameProgram.Game, ["--window", WindowSize, "--frames", "5", "--splash-seconds", "0", "--data-dir", dataDir], window);
        return GameProgram.LastLoadingMilliseconds(dataDir);
    }
}
