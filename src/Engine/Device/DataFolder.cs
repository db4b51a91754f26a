namespace Frostclimb.Engine;

/// <summary>Where the player's profile and logs live, and whether a folder can hold them.</summary>
public static class DataFolder
{
    // Linux refuses longer paths and longer names with an error a player cannot read.
    private const int MaxPathBytes = 4000;
    private const int MaxNameBytes = 255;

    /// <summary>
    /// $XDG_DATA_HOME/NAME (else $HOME/.local/share/NAME) on Linux, the per-user application data
    /// folder elsewhere; null, with the reason in <paramref name="problem"/>, when neither names an
    /// absolute folder (never a path relative to wherever the game was started).
    /// </summary>
    public static string? Default(string name, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, name);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home) || FileKinds.Of(home, followLinks: true) != FileKind.Folder)
            {
                problem = $"the home folder \"{home}\" does not exist and XDG_DATA_HOME is not set; give a data folder with --data-dir DIR";
                return null;
            }
            return Path.Combine(home, ".local", "share", name);
        }
        string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (string.IsNullOrEmpty(appData))
        {
            problem = "this user has no application data folder; give a data folder with --data-dir DIR";
            return null;
        }
        return Path.Combine(appData, name);
    }

    /// <summary>
    /// Makes the folder where it is missing (owner-only) and checks it can hold a profile; the full
    /// path, or null with what is wrong in <paramref name="problem"/> (one line, naming the folder).
    /// </summary>
    public static string? Prepare(string folder, out string? problem)
    {
        problem = NameProblem(folder);
        if (problem != null) return null;
        string full = Path.GetFullPath(folder);
        problem = PlaceProblem(full);
        if (problem != null) return null;
        try
        {
            RegularFile.CreateFolder(full);
            string probe = AtomicFile.TemporaryName(Path.Combine(full, ".write-check"));
            using (RegularFile.CreateNew(probe)) { }
            File.Delete(probe);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {full} cannot be used: {e.Message}";
            return null;
        }
    }

    private static string? NameProblem(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder)) return "the data folder name is empty";
        if (folder.Contains('\0')) return $"the data folder name \"{folder.Replace('\0', '?')}\" holds a NUL character";
        if (System.Text.Encoding.UTF8.GetByteCount(folder) > MaxPathBytes) return $"the data folder name is too long ({folder.Length} characters, {folder[..40]}...)";
        foreach (var part in folder.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
            if (System.Text.Encoding.UTF8.GetByteCount(part) > MaxNameBytes)
                return $"the data folder {folder[..Math.Min(folder.Length, 60)]}... has a name longer than {MaxNameBytes} bytes";
        return null;
    }

    // The folder, or the nearest thing above it that exists, must be a folder.
    private static string? PlaceProblem(string full)
    {
        var kind = FileKinds.Of(full);
        if (kind == FileKind.SymbolicLink)
        {
            var target = FileKinds.Of(full, followLinks: true);
            if (target == FileKind.Folder) return null;
            string? to = new FileInfo(full).LinkTarget;
            return target == FileKind.Missing
                ? $"the data folder {full} is a symbolic link to {to}, which does not exist"
                : $"the data folder {full} is a symbolic link to {FileKinds.Describe(target)} ({to}), not a folder";
        }
        if (kind == FileKind.Folder) return null;
        if (kind != FileKind.Missing) return $"the data folder {full} is {FileKinds.Describe(kind)}, not a folder";
        for (string? above = Path.GetDirectoryName(full); above != null; above = Path.GetDirectoryName(above))
        {
            var aboveKind = FileKinds.Of(above, followLinks: true);
            if (aboveKind == FileKind.Missing) continue;
            return aboveKind == FileKind.Folder ? null : $"the data folder {full} cannot be made: {above} is {FileKinds.Describe(aboveKind)}, not a folder";
        }
        return null;
    }
}
