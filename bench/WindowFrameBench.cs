namespace Frostclimb.Bench;

/// <summary>
/// The real program in a window (the virtual display's software renderer), the greedy bot
/// playing: the game scene's frame time (mean and p99, from the program's own report) against a
/// program of raylib calls alone drawing the game's own draw list at the same size, the two run
/// in turn a few times and the best of each kept; and, over the longest run, whether the working
/// set stays flat.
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
        int rounds = quick ? 1 : 3;
        // In a full run the smaller window's first round plays three minutes, so its working set can be read from the second minute on.
        foreach (var (size, firstMinutes) in new[] { ("540x960", quick ? 0.25 : 3.0), ("1080x1920", quick ? 0.25 : 0.5) })
        {
            var parts = size.Split('x').Select(int.Parse).ToArray();
            using var data = new TempFolder();
            string list = Path.Combine(data.Path, "draw-list.txt");
            int roundFrames = quick ? 900 : 1_800;
            DrawListCapture.Write(list, parts[0], parts[1], (int)(firstMinutes * 3600), every: Math.Max(1, (int)(firstMinutes * 6)), seed: 3);
            var (game, replay) = (new List<(double mean, double p99)>(), new List<(double mean, double p99)>());
            for (int round = 0; round < rounds; round++)
            {
                int frames = round == 0 ? (int)(firstMinutes * 3600) : roundFrames;
                using var profile = new TempFolder();
                var report = GameProgram.RunWithReport(profile.Path, window: true,
                    "--window", size, "--bot", "greedy", "--seed", "3", "--frames", frames.ToString(), "--splash-seconds", "0");
                var time = report.GetProperty("game_scene").GetProperty("frame_time_us");
                game.Add((time.GetProperty("mean").GetDouble(), time.GetProperty("p99").GetDouble()));
                replay.Add(DrawListReplay.Measure(list, size, roundFrames, data.Path));
                if (firstMinutes >= 3 && round == 0)
                    foreach (var figure in MemoryBench.Flatness(report, $"{firstMinutes:0}-minute window session")) yield return figure;
            }
            double mean = game.Min(g => g.mean), p99 = game.Min(g => g.p99);
            double replayMean = replay.Min(r => r.mean), replayP99 = replay.Min(r => r.p99);
            yield return new Figure($"5 window frame {size}, bot playing, mean / raylib replay", mean / replayMean, "x", Goal,
                Beside: $"{mean / 1000:0.00} ms against {replayMean / 1000:0.00} ms");
            yield return new Figure($"5 window frame {size}, bot playing, p99 / raylib replay", p99 / replayP99, "x", Goal,
                Beside: $"{p99 / 1000:0.00} ms against {replayP99 / 1000:0.00} ms");
        }
    }
}
