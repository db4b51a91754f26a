using System.Diagnostics;

/// <summary>xdotool on a display: finds the game's window and resizes, focuses, hides and shows it as a window manager or a player would.</summary>
internal sealed class XTool(VirtualDisplay display)
{
    public static bool Available => GameProcess.FindOnPath("xdotool") != null;

    /// <summary>The game's window, once it has opened (waiting up to <paramref name="limit"/>).</summary>
    public string? WaitForWindow(TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < limit)
        {
            var (code, output) = Run("search", "--name", "^Frostclimb$");
            if (code == 0 && output.Length > 0) return output.Split('\n')[0];
            Thread.Sleep(50);
        }
        return null;
    }

    /// <summary>The root window, which takes the focus away from every other.</summary>
    public string Root => Run("search", "--maxdepth", "0", "--name", "").output.Split('\n')[0];

    /// <summary>Runs one xdotool command; its exit code and what it printed.</summary>
    public (int code, string output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output.Trim());
    }
}
