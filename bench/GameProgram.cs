using System.Diagnostics;
using System.Text.Json;

namespace Frostclimb.Bench;

/// <summary>
/// Runs the real program (the game as it is released, compiled to native code into native/ beside
/// the bench) or the bench itself as a child process, headless or in a window; without a display
/// the window runs under xvfb-run with the usual virtual screen.
/// </summary>
public static class GameProgram
{
    public const string VirtualScreen = "-screen 0 1280x1024x24";

    public static string Game => Path.Combine(AppContext.BaseDirectory, "native", "frostclimb");

    public static string Bench => Path.Combine(AppContext.BaseDirectory, "Bench.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);

    public static bool CanShowWindow => HasDisplay || XvfbRun != null;

    /// <summary>Runs <paramref name="program"/> with <paramref name="args"/>; throws when it fails or runs past the limit.</summary>
    public static void Run(string program, IEnumerable<string> args, bool window, int timeoutSeconds = 300)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var line = new List<string>();
        if (window && !HasDisplay) line.AddRange([XvfbRun ?? throw new InvalidOperationException("no display and no xvfb-run"), "-a", "-s", VirtualScreen]);
        // An assembly runs on the runtime; the native program runs by itself.
        if (program.EndsWith(".dll", StringComparison.Ordinal)) line.Add("dotnet");
        line.Add(program);
        line.AddRange(args);
        info.FileName = line[0];
        foreach (var a in line.Skip(1)) info.ArgumentList.Add(a);

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} {string.Join(' ', args)} ran past {timeoutSeconds} s");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited {p.ExitCode}: {stderr.Result}{stdout.Result}");
    }

    /// <summary>Milliseconds from starting <paramref name="program"/> to its end, as a whole process.</summary>
    public static double TimedRun(string program, IEnumerable<string> args)
    {
        var clock = Stopwatch.StartNew();
        Run(program, args, window: false);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Runs the game and returns its report.</summary>
    public static JsonElement RunWithReport(string dataDir, bool window, params string[] args)
    {
        string report = Path.Combine(dataDir, "report.json");
        Run(Game, [.. args, "--data-dir", dataDir, "--report", report], window);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        return doc.RootElement.Clone();
    }

    /// <summary>The <c>loading_duration_ms</c> of the last <c>game_loaded</c> event in the profile's events file.</summary>
    public static double LastLoadingMilliseconds(string dataDir)
    {
        string events = Path.Combine(dataDir, "analytics", "events.jsonl");
        double? last = null;
        foreach (var line in File.ReadLines(events))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.GetProperty("event").GetString() == "game_loaded")
                last = root.GetProperty("params").GetProperty("loading_duration_ms").GetDouble();
        }
        return last ?? throw new InvalidOperationException($"no game_loaded event in {events}");
    }
}
