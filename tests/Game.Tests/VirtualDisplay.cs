using System.Diagnostics;

/// <summary>
/// A display for one program's windows: the one in DISPLAY when there is one, else an Xvfb server
/// of its own, stopped on disposal.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>Width x height x depth of a made display, unless a test asks for another.</summary>
    public const string DefaultScreen = "1280x1024x24";
    private readonly Process? server;
    private readonly int number;

    public VirtualDisplay(string screen = DefaultScreen)
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }
        string xvfb = Xvfb ?? throw new InvalidOperationException("no display and no Xvfb");
        // With -displayfd the server takes the first free number itself and writes it out once it
        // listens, so servers started at the same moment by parallel tests never fight over one.
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(announced.Result, out number))
        {
            Stop();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Name = $":{number}";
    }

    public static string? Xvfb { get; } = GameProcess.FindOnPath("Xvfb");

    /// <summary>The value of DISPLAY for programs shown here.</summary>
    public string Name { get; } = "";

    public IDictionary<string, string?> Variables => new Dictionary<string, string?> { ["DISPLAY"] = Name };

    public void Dispose()
    {
        if (server == null) return;
        Stop();
        // A killed server leaves its socket and lock behind, which would keep its number taken.
        File.Delete($"/tmp/.X11-unix/X{number}");
        File.Delete($"/tmp/.X{number}-lock");
    }

    private void Stop()
    {
        if (!server!.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
