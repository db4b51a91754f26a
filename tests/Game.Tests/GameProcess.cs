using System.Diagnostics;

/// <summary>Runs the real program (the built frostclimb.dll beside the tests) as a child process.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public const string DefaultScreen = "1280x1024x24";

    public static string Program => Path.Combine(AppContext.BaseDirectory, "frostclimb.dll");

    /// <summary>True when a window can be shown: a display exists or xvfb-run can make one.</summary>
    public static bool CanShowWindow => HasDisplay || XvfbRun != null;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <param name="program">Another copy of the program than the one beside the tests.</param>
    /// <param name="launcher">A command the program is started through (its name first), such as one that drops privileges.</param>
    /// <param name="screen">The virtual display's size where one is made, for windows taller than the default.</param>
    public static Result Run(IEnumerable<string> args, bool window = false, IDictionary<string, string?>? env = null, int timeoutMs = 120_000,
        string? program = null, IReadOnlyList<string>? launcher = null, string screen = DefaultScreen)
    {
        using var p = Start(args, window, env, program, launcher, screen);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"frostclimb {string.Join(' ', args)} ran past {timeoutMs} ms");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the program and returns at once; its output is redirected for the caller to read.</summary>
    public static Process Start(IEnumerable<string> args, bool window = false, IDictionary<string, string?>? env = null,
        string? program = null, IReadOnlyList<string>? launcher = null, string screen = DefaultScreen)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var command = new List<string>();
        if (window && !HasDisplay)
            command.AddRange([XvfbRun ?? throw new InvalidOperationException("no display and no xvfb-run"), "-a", "-s", "-screen 0 " + screen]);
        command.AddRange(launcher ?? []);
        command.AddRange(["dotnet", program ?? Program]);
        info.FileName = command[0];
        foreach (var a in command.Skip(1).Concat(args)) info.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env) info.Environment[k] = v;
        return Process.Start(info)!;
    }

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
