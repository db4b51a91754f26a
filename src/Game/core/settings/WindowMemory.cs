using System.Text.Json;
using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// The window's size, place and fullscreen from the last launch, kept in "window.json" in the
/// data folder (apart from the profile, which it has nothing to do with). The command line's
/// <c>--window</c> and <c>--fullscreen</c> win over it; a place off every monitor is ignored.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";

    /// <summary>Of a remembered window this much (in pixels, each way) must lie on one monitor.</summary>
    public const int MinVisible = 64;

    private const int MinSize = 100;
    private const int MaxSize = 32768;
    // A longer file is not one this game wrote.
    private const int MaxFileBytes = 4096;

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The remembered placement; null when there is none. A damaged file is kept aside with one log line.</summary>
    public static WindowPlacement? Load(string dataFolder)
    {
        string file = PathIn(dataFolder);
        var info = new FileInfo(file);
        bool folder = Directory.Exists(file);
        if (!folder && !info.Exists) return null;
        // Nothing is read from a folder, a link or a special file: a pipe's length is 0 and reading it would wait forever.
        string? problem = folder ? "a folder stands in its place"
            : info.LinkTarget != null ? "it is a link"
            : info.Length == 0 ? "it is empty or not a plain file"
            : info.Length > MaxFileBytes ? "it is too long"
            : null;
        try
        {
            if (problem == null) return Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
        }
        KeepDamaged(file, problem!);
        return null;
    }

    /// <summary>Writes the placement atomically; a failure is one log line and the game goes on.</summary>
    public static void Save(string dataFolder, WindowPlacement placement)
    {
        var root = new JsonObject
        {
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["fullscreen"] = placement.FullScreen,
        };
        try
        {
            AtomicFile.WriteAllText(PathIn(dataFolder), root.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Window] Cannot remember the window in {PathIn(dataFolder)}: {e.Message}");
        }
    }

    /// <summary>The size the window opens with: the option's, else the remembered one, else none (fitted to the monitor).</summary>
    public static (int Width, int Height)? StartSize(WindowPlacement? saved, LaunchOptions options) =>
        options.WindowSize ?? (saved is { } s ? (s.Width, s.Height) : null);

    /// <summary>Fullscreen when asked for, or when it was last time and no window size is asked for.</summary>
    public static bool StartFullScreen(WindowPlacement? saved, LaunchOptions options) =>
        options.FullScreen || (options.WindowSize == null && saved is { FullScreen: true });

    /// <summary>The remembered place, if enough of the window would stand on a monitor there.</summary>
    public static (int X, int Y)? StartPosition(WindowPlacement? saved, LaunchOptions options, IReadOnlyList<MonitorArea> monitors)
    {
        if (saved is not { } s) return null;
        var (width, height) = StartSize(saved, options)!.Value;
        foreach (var m in monitors)
        {
            int across = Math.Min(s.X + width, m.X + m.Width) - Math.Max(s.X, m.X);
            int down = Math.Min(s.Y + height, m.Y + m.Height) - Math.Max(s.Y, m.Y);
            if (across >= MinVisible && down >= MinVisible) return (s.X, s.Y);
        }
        Debug.Log($"[Window] The remembered place ({s.X}, {s.Y}) lies off every monitor; the window opens where the desktop puts it");
        return null;
    }

    private static WindowPlacement Parse(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject root) throw new JsonException("the document is not an object");
        int Number(string name) => root[name]?.GetValue<int>() ?? throw new JsonException($"\"{name}\" is missing");
        int width = Number("width"), height = Number("height");
        if (width < MinSize || height < MinSize || width > MaxSize || height > MaxSize)
            throw new JsonException($"the size {width} x {height} is not a window's");
        bool fullScreen = root["fullscreen"]?.GetValue<bool>() ?? throw new JsonException("\"fullscreen\" is missing");
        return new WindowPlacement(Number("x"), Number("y"), width, height, fullScreen);
    }

    private static void KeepDamaged(string file, string problem)
    {
        try
        {
            string aside = AtomicFile.MoveAside(file);
            Debug.LogError($"[Window] {file} is damaged ({problem}); kept as {aside}, the window opens at its usual size");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Window] {file} is damaged ({problem}) and cannot be moved aside ({e.Message}); the window opens at its usual size");
        }
    }
}
