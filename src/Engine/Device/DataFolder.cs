namespace Frostclimb.Engine;

/// <summary>Where the player's profile and logs live.</summary>
public static class DataFolder
{
    /// <summary>$XDG_DATA_HOME/frostclimb (else ~/.local/share/frostclimb) on Linux, the per-user application data folder elsewhere.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "frostclimb");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Frostclimb");
    }
}
