using System.Xml.Linq;

/// <summary>The source tree the tests were built from, found upwards from the tests' folder.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The game's version as Directory.Build.props gives it.</summary>
    public static string Version =>
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not lie inside the source tree");
    }
}
