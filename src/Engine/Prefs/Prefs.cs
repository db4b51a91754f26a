using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostclimb.Engine;

/// <summary>
/// The preferences store: strings, ints and floats by key, kept in one JSON file that is
/// rewritten atomically on every change.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    // Readable quotes and brackets: the file is for the game, not for a web page.
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly Dictionary<string, PrefValue> values = new();
    private static string? filePath;

    /// <summary>Where the store lives; null keeps it in memory only.</summary>
    public static string? FilePath => filePath;

    /// <summary>Opens the store in <paramref name="folder"/>, reading what is there.</summary>
    public static void Open(string? folder)
    {
        values.Clear();
        filePath = folder == null ? null : Path.Combine(folder, FileName);
        if (filePath != null) Load(filePath);
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Number : defaultValue;

    public static void SetString(string key, string value) => Set(key, new PrefValue(PrefKind.String, value, 0));

    public static void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, "", value));

    public static void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, "", value));

    public static void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private static void Set(string key, PrefValue value)
    {
        values[key] = value;
        Save();
    }

    private static void Save()
    {
        if (filePath == null) return;
        var root = new JsonObject();
        foreach (var (key, v) in values)
        {
            root[key] = v.Kind switch
            {
                PrefKind.String => new JsonObject { ["string"] = v.Text },
                PrefKind.Int => new JsonObject { ["int"] = (int)v.Number },
                _ => new JsonObject { ["float"] = (float)v.Number },
            };
        }
        try
        {
            AtomicFile.WriteAllText(filePath, root.ToJsonString(WriteOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Prefs] Cannot write {filePath}: {e.Message}");
        }
    }

    private static void Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the document is not an object");
            foreach (var (key, node) in root)
                values[key] = Parse(node);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException)
        {
            values.Clear();
            KeepDamaged(path, e.Message);
        }
    }

    private static PrefValue Parse(JsonNode? node)
    {
        if (node is not JsonObject entry || entry.Count != 1)
            throw new JsonException("an entry is not a single typed value");
        var (kind, value) = entry.First();
        if (value is null) throw new JsonException($"the {kind} value is null");
        return kind switch
        {
            "string" => new PrefValue(PrefKind.String, value.GetValue<string>(), 0),
            "int" => new PrefValue(PrefKind.Int, "", value.GetValue<int>()),
            "float" => new PrefValue(PrefKind.Float, "", value.GetValue<float>()),
            _ => throw new JsonException($"unknown value kind '{kind}'"),
        };
    }

    private static void KeepDamaged(string path, string reason)
    {
        try
        {
            string aside = AtomicFile.MoveAside(path);
            Debug.LogError($"[Prefs] {path} is damaged ({reason}); kept as {aside}, starting with an empty store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without moving it aside we must not overwrite it: keep the store in memory only.
            filePath = null;
            Debug.LogError($"[Prefs] {path} is damaged ({reason}) and cannot be moved aside ({e.Message}); preferences will not be saved this run");
        }
    }

    private enum PrefKind
    {
        String,
        Int,
        Float,
    }

    private readonly record struct PrefValue(PrefKind Kind, string Text, double Number);
}
