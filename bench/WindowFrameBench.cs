using System.Text.Json;

namespace Frostclimb.Bench;

/// <summary>
/// The real program in a window (the virtual display's software renderer), the greedy bot
/// playing: the p99 of the game scene's frame time from the program's own report.
/// </summary>
public static class WindowFrameBench
{
    private const double FrameBudgetMs = 1000.0 / 60;

    public static IEnumerable<Figure> Run(bool quick)
    {
        if (!GameProgram.CanShowWindow)
        {
            Console.WriteLine("       window frame time skipped: no display and no xvfb-run");
            yield break;
        }
        int frames = quick ? 600 : 3_600;
        foreach (var size in new[] { "540x960", "1080x1920" })
        {
            using var data = new TempFolder();
            var report = GameProgram.RunWithReport(data.Path, window: true,
                "--window", size, "--bot", "greedy", "--seed", "3", "--frames", frames.ToString(), "--splash-seconds", "0");
            var game = report.GetProperty("game_scene");
            var time = game.GetProperty("frame_time_us");
            Console.WriteLine($"       {size}: {game.GetProperty("frames").GetInt32()} game frames, mean {time.GetProperty("mean").GetDouble() / 1000:0.00} ms");
            yield return new Figure($"5 window frame {size}, bot playing, p99", time.GetProperty("p99").GetDouble() / 1000, "ms", FrameBudgetMs);
        }
    }
}
