using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostclimb.Engine;

/// <summary>
/// The preferences store: strings, ints and floats by key, kept in one JSON file that is
/// rewritten whole and atomically after every change. The file is written by a thread of its own
/// (<see cref="Flush"/> waits for it), so a change costs the frame no disk time and, once the
/// store is warm, no allocation.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    // Readable quotes and brackets: the file is for the game, not for a web page.
    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonEncodedText StringMember = JsonEncodedText.Encode("string");
    private static readonly JsonEncodedText IntMember = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatMember = JsonEncodedText.Encode("float");
    private static readonly Dictionary<string, PrefValue> values = new();
    private static readonly PrefsFileWriter fileWriter = new();
    private static readonly ArrayBufferWriter<byte> document = new(8192);
    private static Utf8JsonWriter? documentWriter;
    private static string? filePath;

    /// <summary>Where the store lives; null keeps it in memory only.</summary>
    public static string? FilePath => filePath;

    /// <summary>Times the store's file has been replaced in this process.</summary>
    public static long FilesWritten => fileWriter.FilesWritten;

    /// <summary>Opens the store in <paramref name="folder"/>, reading what is there.</summary>
    public static void Open(string? folder)
    {
        Flush();
        values.Clear();
        filePath = folder == null ? null : Path.Combine(folder, FileName);
        if (filePath != null) Load(filePath);
    }

    /// <summary>Returns once every change made so far is in the file on disk.</summary>
    public static void Flush() => fileWriter.Flush();

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Utf8?.Text ?? v.Text : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Number : defaultValue;

    public static void SetString(string key, string value) => Set(key, new PrefValue(PrefKind.String, value, 0, null));

    /// <summary>Stores a string given as UTF-8; a key set this way again reuses its buffer, so large values cost no allocation.</summary>
    public static void SetStringUtf8(string key, ReadOnlySpan<byte> value)
    {
        var text = values.TryGetValue(key, out var v) && v.Utf8 != null ? v.Utf8 : new Utf8Text();
        text.Assign(value);
        Set(key, new PrefValue(PrefKind.String, "", 0, text));
    }

    public static void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, "", value, null));

    public static void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, "", value, null));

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
        document.ResetWrittenCount();
        var writer = documentWriter ??= new Utf8JsonWriter(document, WriteOptions);
        writer.Reset(document);
        writer.WriteStartObject();
        foreach (var (key, v) in values)
        {
            writer.WriteStartObject(key);
            switch (v.Kind)
            {
                case PrefKind.String when v.Utf8 != null: writer.WriteString(StringMember, v.Utf8.Bytes); break;
                case PrefKind.String: writer.WriteString(StringMember, v.Text); break;
                case PrefKind.Int: writer.WriteNumber(IntMember, (int)v.Number); break;
                default: writer.WriteNumber(FloatMember, (float)v.Number); break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        fileWriter.Write(filePath, document.WrittenSpan);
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
            "string" => new PrefValue(PrefKind.String, value.GetValue<string>(), 0, null),
            "int" => new PrefValue(PrefKind.Int, "", value.GetValue<int>(), null),
            "float" => new PrefValue(PrefKind.Float, "", value.GetValue<float>(), null),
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

    private readonly record struct PrefValue(PrefKind Kind, string Text, double Number, Utf8Text? Utf8);

    /// <summary>A string kept as the UTF-8 it was given in; turned into a string only when read.</summary>
    private sealed class Utf8Text
    {
        private byte[] bytes = [];
        private int length;
        private string? text;

        public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);

        public string Text => text ??= Encoding.UTF8.GetString(Bytes);

        public void Assign(ReadOnlySpan<byte> value)
        {
            if (bytes.Length < value.Length) bytes = new byte[Math.Max(value.Length, bytes.Length * 2)];
            value.CopyTo(bytes);
            length = value.Length;
            text = null;
        }
    }
}
