namespace Frostclimb.Bench;

/// <summary>
/// A long headless session of the real program with the greedy bot (thirty minutes of game time):
/// its peak working set, whether the working set stays flat from the second minute to the last,
/// and whether any garbage collection ran after the first minute.
/// </summary>
public static class MemoryBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int minutes = quick ? 3 : 30;
        using var data = new TempFolder();
        var report = GameProgram.RunWithReport(data.Path, window: false,
            "--headless", "--bot", "greedy", "--seed", "5", "--frames", (minutes * 3600).ToString(), "--splash-seconds", "0");
        double peakMb = report.GetProperty("peak_working_set_bytes").GetDouble() / (1 << 20);
        yield return new Figure($"6 peak working set, {minutes}-minute bot session", peakMb, "MB", 200);
        foreach (var figure in Flatness(report, $"{minutes}-minute headless session")) yield return figure;
    }

    /// <summary>The working set's last minute against its second, and the collections from the first minute's end to the last's.</summary>
    public static IEnumerable<Figure> Flatness(System.Text.Json.JsonElement report, string session)
    {
        var samples = Minutes(report, "working_set_bytes_by_minute");
        var collections = Minutes(report, "collections_by_minute");
        var allocated = Minutes(report, "allocated_bytes_by_minute");
        Console.WriteLine($"       {session}, working set by minute (MB): {string.Join(" ", samples.Select(s => (s / (1 << 20)).ToString("0.0")))}");
        Console.WriteLine($"       {session}, allocated after the first minute: {(allocated[^1] - allocated[0]) / 1024:0} KB");
        if (samples.Count < 2) throw new InvalidOperationException($"the {session} ran less than two minutes");
        double second = samples[1], last = samples[^1];
        yield return new Figure($"6 working set, last minute against the second, {session}", Math.Abs(last / second - 1) * 100, "%", 2,
            Beside: $"{second / (1 << 20):0.#} MB, then {last / (1 << 20):0.#} MB");
        yield return new Figure($"6 collections after the first minute, {session}", collections[^1] - collections[0], "count", 0);
    }

    private static List<double> Minutes(System.Text.Json.JsonElement report, string name) =>
        report.GetProperty(name).EnumerateArray().Select(e => e.GetDouble()).ToList();
}
