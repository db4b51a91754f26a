using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Frostclimb.Engine;

/// <summary>
/// The preferences store: strings, ints and floats by key, kept in one JSON file that is
/// rewritten whole and atomically after every change. The file is written by the engine's file
/// writer (<see cref="Flush"/> waits for it), so a change costs the frame no disk time and, once
/// the store is warm, no allocation.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>A larger file is not read: it is damage, not preferences.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    // Readable quotes and brackets: the file is for the game, not for a web page.
    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonEncodedText StringMember = JsonEncodedText.Encode("string");
    private static readonly JsonEncodedText IntMember = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatMember = JsonEncodedText.Encode("float");
    private static readonly Dictionary<string, PrefValue> values = new();
    private static readonly ArrayBufferWriter<byte> document = new(8192);
    private static Utf8JsonWriter? documentWriter;
    private static string? filePath;

    /// <summary>Where the store lives; null keeps it in memory only.</summary>
    public static string? FilePath => filePath;

    /// <summary>Times the store's file has been replaced in this process.</summary>
    public static long FilesWritten => BackgroundFileWriter.Shared.FilesWritten;

    /// <summary>Opens the store in <paramref name="folder"/>, reading what is there.</summary>
    public static void Open(string? folder)
    {
        Flush();
        values.Clear();
        filePath = folder == null ? null : Path.Combine(folder, FileName);
        if (filePath != null) Load(filePath);
    }

    /// <summary>Returns once every change made so far is in the file on disk.</summary>
    public static void Flush() => BackgroundFileWriter.Shared.Flush();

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

    /// <summary>Stores a float; infinity and NaN have no place in the file and are refused with an error line.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Debug.LogError($"[Prefs] {value} is not a number the store can keep (key \"{key}\"); the old value stays");
            return;
        }
        Set(key, new PrefValue(PrefKind.Float, "", value, null));
    }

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
        BackgroundFileWriter.Shared.Write(filePath, document.WrittenSpan, "[Prefs]");
    }

    private static void Load(string path)
    {
        // A writer killed mid-write (a crash, a power cut) left its temporary file; the store is whole without it.
        AtomicFile.RemoveLeftovers(Path.GetFullPath(path));
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind == FileKind.Missing) return;
        byte[] bytes;
        try
        {
            if (kind != FileKind.Regular) throw new IOException($"{FileKinds.Describe(kind)} stands in its place");
            bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepDamaged(path, e.Message);
            return;
        }
        try
        {
            // Decoded first, so bytes that are not UTF-8 read as replacement characters, as any text reader shows them.
            using var root = JsonDocument.Parse(RegularFile.Decode(bytes));
            if (root.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not an object");
            var damaged = new List<string>();
            foreach (var member in root.RootElement.EnumerateObject())
            {
                // The first of two entries of one key is the one read; the second is damage.
                if (values.ContainsKey(member.Name)) damaged.Add($"{member.Name} (a second time)");
                else if (Parse(member.Value) is PrefValue value) values[member.Name] = value;
                else damaged.Add(member.Name);
            }
            if (damaged.Count > 0) KeepDamagedCopy(path, bytes, damaged);
        }
        catch (JsonException e)
        {
            values.Clear();
            KeepDamaged(path, e.Message);
        }
    }

    /// <summary>One entry: an object with one member "string", "int" or "float"; null when it is not that.</summary>
    private static PrefValue? Parse(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        using var members = entry.EnumerateObject();
        if (!members.MoveNext()) return null;
        var (kind, value) = (members.Current.Name, members.Current.Value);
        if (members.MoveNext()) return null;
        return kind switch
        {
            "string" when value.ValueKind == JsonValueKind.String => new PrefValue(PrefKind.String, value.GetString()!, 0, null),
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) => new PrefValue(PrefKind.Int, "", number, null),
            // Beyond the float range a number reads as infinity, which no later save could write.
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float single) && float.IsFinite(single)
                => new PrefValue(PrefKind.Float, "", single, null),
            _ => null,
        };
    }

    // The readable entries go on; the file as it was is copied aside before the next save replaces it.
    private static void KeepDamagedCopy(string path, byte[] bytes, List<string> damaged)
    {
        string keys = string.Join(", ", damaged);
        try
        {
            string aside = AtomicFile.CopyAside(path, bytes);
            Debug.LogError($"[Prefs] {path} has unreadable entries ({keys}); the file is kept as {aside}, going on with the {values.Count} readable entries");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            filePath = null;
            Debug.LogError($"[Prefs] {path} has unreadable entries ({keys}) and cannot be copied aside ({e.Message}); preferences will not be saved this run");
        }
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
