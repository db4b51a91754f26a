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
        // Errors that came again are counted in the report too.
        Debug.WriteRepeatCounts();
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

    /// <summary>Writes the report; null, or the one line saying why it was not written.</summary>
    public static string? Write(string path, JsonObject report)
    {
        if (TargetProblem(path) is string problem) return problem;
        try
        {
            AtomicFile.WriteAllText(path, report.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--report {path}: {e.Message}";
        }
    }

    /// <summary>
    /// Why the report cannot go to <paramref name="path"/>, or null: it goes only to a regular file
    /// or a new one, and never replaces a folder, a link, a device or anything else.
    /// </summary>
    public static string? TargetProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "--report needs a file name";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--report {path}: {e.Message}";
        }
        var kind = FileKinds.Of(full);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            return $"--report {path}: {FileKinds.Describe(kind)} stands there; the report is written only to a regular file";
        // A missing folder is made, so the nearest thing above that exists must be a folder.
        for (string? above = Path.GetDirectoryName(full); above != null; above = Path.GetDirectoryName(above))
        {
            var aboveKind = FileKinds.Of(above, followLinks: true);
            if (aboveKind == FileKind.Missing) continue;
            return aboveKind == FileKind.Folder ? null : $"--report {path}: {above} is {FileKinds.Describe(aboveKind)}, not a folder";
        }
        return null;
    }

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
