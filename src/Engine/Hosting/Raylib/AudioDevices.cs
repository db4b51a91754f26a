namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Tells whether anything can play sound here before raylib is asked to open audio: asking on a
/// machine with neither a card nor a sound server only prints the sound libraries' complaints.
/// </summary>
internal static class AudioDevices
{
    /// <summary>What sound would go through, in words for the log; null when nothing answers.</summary>
    public static string? Find()
    {
        if (!OperatingSystem.IsLinux()) return "the system's audio device";
        string? server = Environment.GetEnvironmentVariable("PULSE_SERVER");
        if (!string.IsNullOrEmpty(server)) return $"the sound server {server}";
        foreach (string folder in RuntimeFolders())
        {
            string pulse = Path.Combine(folder, "pulse", "native");
            if (File.Exists(pulse)) return $"the sound server at {pulse}";
            string pipewire = Path.Combine(folder, "pipewire-0");
            if (File.Exists(pipewire)) return $"the sound server at {pipewire}";
        }
        return CardListed() ? "the sound card" : null;
    }

    // The user's runtime folder holds the sound server's socket; some sessions leave the variable
    // unset, and then the usual place is looked at.
    private static IEnumerable<string> RuntimeFolders()
    {
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)) return Path.IsPathRooted(runtime) ? [runtime] : [];
        return [$"/run/user/{UserId()}"];
    }

    private static string UserId()
    {
        try
        {
            // The owner of /proc/self is this process's user.
            var status = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("Uid:", StringComparison.Ordinal));
            return status?.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1) ?? "0";
        }
        catch (IOException)
        {
            return "0";
        }
    }

    private static bool CardListed()
    {
        try
        {
            string cards = File.ReadAllText("/proc/asound/cards");
            return !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && cards.Trim().Length > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
