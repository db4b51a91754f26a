using System.Diagnostics;

/// <summary>The real program run to its end while the test looks at its working set now and then, and may act on the side.</summary>
internal static class SampledRun
{
    public sealed record Result(int ExitCode, string Stderr, IReadOnlyList<long> WorkingSets);

    /// <param name="whileRunning">Called after each sample, on the test's thread, while the program runs.</param>
    public static Result Run(IEnumerable<string> args, TimeSpan every, TimeSpan limit, Action? whileRunning = null)
    {
        using var p = GameProcess.Start(args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var samples = new List<long>();
        var clock = Stopwatch.StartNew();
        while (!p.WaitForExit(every))
        {
            if (clock.Elapsed > limit)
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException($"the session ran past {limit.TotalSeconds} s");
            }
            try
            {
                p.Refresh();
                samples.Add(p.WorkingSet64);
            }
            catch (InvalidOperationException)
            {
                // It ended between the wait and the look.
            }
            whileRunning?.Invoke();
        }
        _ = stdout.Result;
        return new Result(p.ExitCode, stderr.Result, samples);
    }

    /// <summary>How much the working set grew from the first to the last third of the samples after warm-up (the first third).</summary>
    public static long Growth(IReadOnlyList<long> samples)
    {
        int third = samples.Count / 3;
        if (third == 0) return 0;
        long middle = samples.Skip(third).Take(third).Max();
        long last = samples.Skip(2 * third).Max();
        return last - middle;
    }
}
