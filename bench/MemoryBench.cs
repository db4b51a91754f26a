namespace Frostclimb.Bench;

/// <summary>
/// A long headless session of the real program with the greedy bot (ten minutes of game time):
/// its peak working set, and whether the working set stays flat from the second minute to the last.
/// </summary>
public static class MemoryBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int minutes = quick ? 3 : 10;
        using var data = new TempFolder();
        var report = GameProgram.RunWithReport(data.Path, window: false,
            "--headless", "--bot", "greedy", "--seed", "5", "--frames", (minutes * 3600).ToString(), "--splash-seconds", "0");
        double peakMb = report.GetProperty("peak_working_set_bytes").GetDouble() / (1 << 20);
        var samples = report.GetProperty("working_set_bytes_by_minute").EnumerateArray().Select(e => e.GetDouble()).ToList();
        double second = samples[1], last = samples[^1];
        Console.WriteLine($"       working set by minute (MB): {string.Join(" ", samples.Select(s => (s / (1 << 20)).ToString("0")))}");
        yield return new Figure($"6 peak working set, {minutes}-minute bot session", peakMb, "MB", 200);
        yield return new Figure("6 working set, last minute against the second", Math.Abs(last / second - 1) * 100, "%", 5);
    }
}
