namespace Frostclimb.Engine;

/// <summary>Where the player's profile and logs live.</summary>
public static class DataFolder
{
    /// <summary>$XDG_DATA_HOME/NAME (else ~/.local/share/NAME) on Linux, the per-user application data folder elsewhere.</summary>
    public static string Default(string name)
    {
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, name);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), name);
    }
}
