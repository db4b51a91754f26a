using Frostclimb.Engine;

/// <summary>The data folder a command works in: --data-dir or the per-user folder, made and checked before anything is written.</summary>
public static class ProfileFolder
{
    /// <summary>The full path of a usable folder, or null with one line saying what is wrong.</summary>
    public static string? Resolve(string? dataDir, out string? error)
    {
        error = null;
        string? folder = dataDir ?? GameIdentity.DefaultDataFolder(out error);
        if (folder == null) return null;
        return DataFolder.Prepare(folder, out error);
    }
}
