using System.Text.Json;

/// <summary>
/// A copy of the built program in a temporary folder, with a content folder of its own to
/// spoil. The program reads its content beside itself, so its assemblies are copied (a link
/// would lead the runtime back to the original folder); the native libraries are linked, and
/// so are the pictures and sounds unless the file to spoil lies among them.
/// </summary>
internal sealed class GameCopy : IDisposable
{
    private readonly string[] copiedContent = ["data", "localization"];

    /// <param name="damaged">The file under content/ that will be spoiled; its top folder is copied, never linked.</param>
    public GameCopy(string? damaged = null)
    {
        if (damaged != null) copiedContent = [.. copiedContent, TopFolder(damaged)];
        string from = AppContext.BaseDirectory;
        Directory.CreateDirectory(Folder);
        foreach (var file in ProgramFiles(from)) File.Copy(Path.Combine(from, file), Path.Combine(Folder, file));
        string runtimes = Path.Combine(from, "runtimes");
        if (Directory.Exists(runtimes)) Directory.CreateSymbolicLink(Path.Combine(Folder, "runtimes"), runtimes);

        string content = Path.Combine(from, "content");
        foreach (var entry in Directory.EnumerateFileSystemEntries(content))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(ContentFolder, name);
            Directory.CreateDirectory(ContentFolder);
            if (copiedContent.Contains(name)) CopyTree(entry, target);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(target, entry);
            else File.Copy(entry, target);
        }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "frostclimb-copy-" + Guid.NewGuid().ToString("N"));

    public string Program => Path.Combine(Folder, "frostclimb.dll");

    public string ContentFolder => Path.Combine(Folder, "content");

    private static string TopFolder(string relative) => relative.Split('/', '\\')[0];

    public void Dispose()
    {
        try
        {
            // Unreadable files inside must not stop the clean-up (and links are removed, never followed).
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>The program's own files: its start-up files and the assemblies its dependency file names.</summary>
    private static IEnumerable<string> ProgramFiles(string from)
    {
        yield return "frostclimb.deps.json";
        yield return "frostclimb.runtimeconfig.json";
        using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(from, "frostclimb.deps.json")));
        string target = deps.RootElement.GetProperty("runtimeTarget").GetProperty("name").GetString()!;
        foreach (var library in deps.RootElement.GetProperty("targets").GetProperty(target).EnumerateObject())
            if (library.Value.TryGetProperty("runtime", out var runtime))
                foreach (var assembly in runtime.EnumerateObject())
                    yield return Path.GetFileName(assembly.Name);
    }

    public static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
