namespace Frostclimb.Bench;

/// <summary>
/// The real program in a window (the virtual display's software renderer), the greedy bot
/// playing: the game scene's frame time (mean and p99, from the program's own report) against a
/// program of raylib calls alone drawing the game's own draw list at the same size, run in turn
/// with it; and, over the longest run, whether the working set stays flat.
/// </summary>
public static class WindowFrameBench
{
    private const double Goal = 1.15;

    public static IEnumerable<Figure> Run(bool quick)
    {
        if (!GameProgram.CanShowWindow)
        {
            Console.WriteLine("       window frame time skipped: no display and no xvfb-run");
            yield break;
        }
        // The smaller window plays three minutes in a full run, so its working set can be read from the second minute on.
        foreach (var (size, minutes) in new[] { ("540x960", quick ? 0.25 : 3.0), ("1080x1920", quick ? 0.25 : 1.0) })
        {
            int frames = (int)(minutes * 3600);
            var parts = size.Split('x').Select(int.Parse).ToArray();
            using var data = new TempFolder();
            string list = Path.Combine(data.Path, "draw-list.txt");
            DrawListCapture.Write(list, parts[0], parts[1], frames, every: Math.Max(1, frames / 600), seed: 3);
            var report = GameProgram.RunWithReport(data.Path, window: true,
                "--window", size, "--bot", "greedy", "--seed", "3", "--frames", frames.ToString(), "--splash-seconds", "0");
            var replay = DrawListReplay.Measure(list, size, Math.Min(frames, 3_600), data.Path);
            var game = report.GetProperty("game_scene");
            var time = game.GetProperty("frame_time_us");
            double mean = time.GetProperty("mean").GetDouble(), p99 = time.GetProperty("p99").GetDouble();
            Console.WriteLine($"       {size}: {game.GetProperty("frames").GetInt32()} game frames");
            yield return new Figure($"5 window frame {size}, bot playing, mean / raylib replay", mean / replay.mean, "x", Goal,
                Beside: $"{mean / 1000:0.00} ms against {replay.mean / 1000:0.00} ms");
            yield return new Figure($"5 window frame {size}, bot playing, p99 / raylib replay", p99 / replay.p99, "x", Goal,
                Beside: $"{p99 / 1000:0.00} ms against {replay.p99 / 1000:0.00} ms");
            if (minutes >= 3)
                foreach (var figure in MemoryBench.Flatness(report, $"{minutes:0}-minute window session")) yield return figure;
        }
    }
}
