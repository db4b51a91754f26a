using System.Reflection;
using Frostclimb.Engine;

/// <summary>What the engine is told about the game it runs: its name, where its profile lives, its fonts.</summary>
public static class GameIdentity
{
    public const string Title = "Frostclimb";

    /// <summary>The version the build was given (Directory.Build.props).</summary>
    public static string Version { get; } =
        typeof(GameIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>Linux folders are lower case by custom; elsewhere the name is shown as it is.</summary>
    public static string DataFolderName => OperatingSystem.IsLinux() ? "frostclimb" : "Frostclimb";

    /// <summary>DejaVu Sans covers every shipped language (Latin, Greek, Cyrillic).</summary>
    public static readonly FontChoice Font = new(
        "FROSTCLIMB_FONT",
        ["DejaVu Sans", "DejaVu Sans:bold", "DejaVu Sans:italic", "DejaVu Sans:bold:italic"],
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/Library/Fonts/Arial Unicode.ttf",
            "C:\\Windows\\Fonts\\arial.ttf",
        ]);

    /// <summary>The per-user data folder; null, with the reason, when this user has none that can be named.</summary>
    public static string? DefaultDataFolder(out string? problem) => DataFolder.Default(DataFolderName, out problem);
}
