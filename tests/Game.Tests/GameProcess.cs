using System.Diagnostics;

/// <summary>Runs the real program (the built frostclimb.dll beside the tests) as a child process.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string Program => Path.Combine(AppContext.BaseDirectory, "frostclimb.dll");

    // Window tests run in parallel; each game draws on the processor (a virtual display has no
    // graphics card), and a crowded processor slows their frames, so only half as many play at once.
    private static readonly SemaphoreSlim WindowSlots = new(Math.Max(2, Environment.ProcessorCount / 2));

    /// <summary>True when a window can be shown: a display exists or Xvfb can make one.</summary>
    public static bool CanShowWindow => HasDisplay || VirtualDisplay.Xvfb != null;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <param name="window">The program opens a window: it gets a display of its own (see <see cref="VirtualDisplay"/>).</param>
    /// <param name="program">Another copy of the program than the one beside the tests.</param>
    /// <param name="launcher">A command the program is started through (its name first), such as one that drops privileges.</param>
    /// <param name="screen">The virtual display's size where one is made, for windows taller than the default.</param>
    public static Result Run(IEnumerable<string> args, bool window = false, IDictionary<string, string?>? env = null, int timeoutMs = 120_000,
        string? program = null, IReadOnlyList<string>? launcher = null, string screen = VirtualDisplay.DefaultScreen)
    {
        if (window) WindowSlots.Wait();
        try
        {
            using var display = window ? new VirtualDisplay(screen) : null;
            return RunToEnd(args, display == null ? env : On(display, env), timeoutMs, program, launcher);
        }
        finally
        {
            if (window) WindowSlots.Release();
        }
    }

    private static Result RunToEnd(IEnumerable<string> args, IDictionary<string, string?>? env, int timeoutMs, string? program, IReadOnlyList<string>? launcher)
    {
        using var p = Start(args, env: env, program: program, launcher: launcher);
        return Shell.WaitFor(p, timeoutMs, $"frostclimb {string.Join(' ', args)}");
    }

    /// <summary>Starts the program and returns at once; its output is redirected for the caller to read.</summary>
    /// <param name="window">The program opens a window: it gets a display of its own, stopped when the program ends.</param>
    public static Process Start(IEnumerable<string> args, bool window = false, IDictionary<string, string?>? env = null,
        string? program = null, IReadOnlyList<string>? launcher = null)
    {
        if (window)
        {
            var display = new VirtualDisplay();
            var shown = Start(args, env: On(display, env), program: program, launcher: launcher);
            shown.EnableRaisingEvents = true;
            shown.Exited += (_, _) => display.Dispose();
            return shown;
        }

        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var command = new List<string>();
        command.AddRange(launcher ?? []);
        command.AddRange(["dotnet", program ?? Program]);
        info.FileName = command[0];
        foreach (var a in command.Skip(1).Concat(args)) info.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env) info.Environment[k] = v;
        return Process.Start(info)!;
    }

    /// <summary>The environment with DISPLAY set to the display.</summary>
    private static Dictionary<string, string?> On(VirtualDisplay display, IDictionary<string, string?>? env) =>
        new(env ?? new Dictionary<string, string?>()) { ["DISPLAY"] = display.Name };

    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
