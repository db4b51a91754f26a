using System.Diagnostics;

/// <summary>
/// A display for window tests: the one in DISPLAY when there is one, else an Xvfb server of
/// our own, stopped when the test ends.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const string Screen = "1280x1024x24";
    private readonly Process? server;
    private readonly int number;

    public VirtualDisplay()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }
        string xvfb = GameProcess.FindOnPath("Xvfb") ?? throw new InvalidOperationException("no display and no Xvfb");
        int number = Enumerable.Range(90, 400).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { $":{number}", "-screen", "0", Screen, "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10)) throw new InvalidOperationException($"Xvfb :{number} did not start");
            Thread.Sleep(20);
        }
        Name = $":{number}";
        this.number = number;
    }

    /// <summary>The value of DISPLAY for programs shown here.</summary>
    public string Name { get; }

    public IDictionary<string, string?> Variables => new Dictionary<string, string?> { ["DISPLAY"] = Name };

    public void Dispose()
    {
        if (server == null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        // A killed server leaves its socket and lock behind, which would keep its number taken.
        File.Delete($"/tmp/.X11-unix/X{number}");
        File.Delete($"/tmp/.X{number}-lock");
    }
}
