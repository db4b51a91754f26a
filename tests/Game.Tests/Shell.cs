using System.Diagnostics;

/// <summary>Runs a script or program and waits for it, with its output read.</summary>
internal static class Shell
{
    public static GameProcess.Result Run(string program, IEnumerable<string> args, int timeoutMs = 60_000)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        return WaitFor(p, timeoutMs, $"{program} {string.Join(' ', args)}");
    }

    /// <summary>Reads a started process's output until it ends; past the time allowed it is killed and the test fails.</summary>
    public static GameProcess.Result WaitFor(Process p, int timeoutMs, string what)
    {
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{what} ran past {timeoutMs} ms");
        }
        return new GameProcess.Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
