using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>The JSON report of a run: frames, times, allocations, memory, scenes, what the game adds, and every error line.</summary>
public static class RunReport
{
    /// <summary>Game scene frames this long after the scene loaded count for the allocation figure.</summary>
    public const double WarmUpSeconds = 1.0;

    /// <summary>Figures the game adds (runs, deaths, scores...), written as they stand.</summary>
    public static readonly Dictionary<string, Func<JsonNode?>> GameFigures = new(StringComparer.Ordinal);

    public static JsonObject Build(GameHost host, TimeSpan wall, double frameSeconds)
    {
        var stats = host.Stats;
        using var process = Process.GetCurrentProcess();
        var report = new JsonObject
        {
            ["frames"] = stats.Count,
            ["wall_seconds"] = Math.Round(wall.TotalSeconds, 3),
            ["cpu_seconds"] = Math.Round(process.TotalProcessorTime.TotalSeconds, 3),
            ["frame_time_us"] = new JsonObject
            {
                ["p50"] = Math.Round(stats.Percentile(50), 1),
                ["p95"] = Math.Round(stats.Percentile(95), 1),
                ["p99"] = Math.Round(stats.Percentile(99), 1),
                ["max"] = Math.Round(stats.Percentile(100), 1),
            },
            ["game_scene_bytes_per_frame"] = GameSceneBytesPerFrame(stats, frameSeconds),
            ["peak_working_set_bytes"] = process.PeakWorkingSet64,
            ["scenes_visited"] = new JsonArray(host.ScenesVisited.Select(s => (JsonNode?)s).ToArray()),
            ["paused_seconds"] = Math.Round(Time.PausedRealSeconds, 3),
        };
        foreach (var (name, figure) in GameFigures) report[name] = figure();
        report["errors"] = new JsonArray(Debug.ErrorLines.Select(l => (JsonNode?)l).ToArray());
        return report;
    }

    public static void Write(string path, JsonObject report) =>
        AtomicFile.WriteAllText(path, report.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

    /// <summary>Mean managed bytes per frame in the game scene after its first second; null when no such frame ran.</summary>
    private static JsonNode? GameSceneBytesPerFrame(FrameStats stats, double frameSeconds)
    {
        int warmUpFrames = (int)Math.Ceiling(WarmUpSeconds / frameSeconds);
        long bytes = 0;
        int counted = 0, inScene = 0;
        string? previous = null;
        for (int i = 0; i < stats.Count; i++)
        {
            string scene = stats.SceneName(i);
            inScene = scene == previous ? inScene + 1 : 0;
            previous = scene;
            if (scene != "Game" || inScene < warmUpFrames) continue;
            bytes += stats.AllocatedBytes(i);
            counted++;
        }
        return counted == 0 ? null : Math.Round(bytes / (double)counted, 1);
    }
}
