using System.Diagnostics;

/// <summary>
/// How a child program can meet a file it may not read. Root reads every file whatever its
/// permission bits, so as root the child is started through setpriv with the two capabilities
/// that override them dropped; the bits then count again, for root as for anyone.
/// </summary>
internal static class ReadPermission
{
    private static readonly string[] DropOverrides =
        ["setpriv", "--bounding-set=-dac_override,-dac_read_search", "--inh-caps=-dac_override,-dac_read_search"];

    private static readonly Lazy<(IReadOnlyList<string>? launcher, string? whyNot)> probe = new(Probe);

    /// <summary>The command to start a child through (empty: start it directly); null when it cannot be done here.</summary>
    public static IReadOnlyList<string>? Launcher => probe.Value.launcher;

    /// <summary>Why unreadable files cannot be tested here, when they cannot.</summary>
    public static string? WhyNot => probe.Value.whyNot;

    private static (IReadOnlyList<string>?, string?) Probe()
    {
        if (OperatingSystem.IsWindows()) return (null, "these tests take read permission away with Unix permission bits");
        if (!Environment.IsPrivilegedProcess) return ([], null);
        string file = Path.Combine(Path.GetTempPath(), "frostclimb-unreadable-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(file, "secret");
            File.SetUnixFileMode(file, UnixFileMode.None);
            var info = new ProcessStartInfo(DropOverrides[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in DropOverrides.Skip(1).Append("cat").Append(file)) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode != 0
                ? (DropOverrides, null)
                : (null, "running as root, and setpriv could not drop the capabilities that let root read any file");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, "running as root without setpriv, so no file can be made unreadable to the game");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
