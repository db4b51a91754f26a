using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostclimb.Engine;

/// <summary>
/// The user tags of the push service, kept in push/tags.json. A change is written by the
/// engine's file writer, so setting a tag never waits for the disk, and the exit waits for it.
/// </summary>
public sealed class PushTags
{
    /// <summary>A larger file is not read: tags are a few short texts.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly JsonSerializerOptions writeOptions = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private string? file;
    private readonly object gate = new();
    private OrderedDictionary<string, string>? tags;

    /// <param name="file">The tags file; null keeps the tags in memory.</param>
    public PushTags(string? file) => this.file = file;

    /// <summary>Completes once every change so far is on disk (for waiting on it).</summary>
    public Task Pending => Task.Run(BackgroundFileWriter.Shared.Flush);

    /// <summary>Reads the file, and readies the making of it, on a worker thread, so the first tag the game sets (at the menu) waits for neither.</summary>
    public void ReadAhead() => Task.Run(() =>
    {
        lock (gate) Document(Loaded());
    });

    public string? Get(string key)
    {
        lock (gate) return Loaded().TryGetValue(key, out var value) ? value : null;
    }

    public void Set(string key, string value)
    {
        lock (gate)
        {
            var all = Loaded();
            all[key] = value;
            if (file == null) return;
            BackgroundFileWriter.Shared.Write(file, Document(all), "[OneSignal]");
        }
    }

    private static byte[] Document(OrderedDictionary<string, string> all)
    {
        var root = new JsonObject();
        foreach (var (name, text) in all) root[name] = text;
        return Encoding.UTF8.GetBytes(root.ToJsonString(writeOptions));
    }

    private OrderedDictionary<string, string> Loaded() => tags ??= Load();

    private OrderedDictionary<string, string> Load()
    {
        var loaded = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        if (file == null) return loaded;
        if (Directory.Exists(Path.GetDirectoryName(file))) AtomicFile.RemoveLeftovers(Path.GetFullPath(file));
        var kind = FileKinds.Of(file, followLinks: true);
        if (kind == FileKind.Missing) return loaded;
        if (kind != FileKind.Regular)
        {
            // Left there, it would refuse every write of the tags.
            KeepDamaged($"{FileKinds.Describe(kind)} stands in its place");
            return loaded;
        }
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(file, MaxFileBytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the document is not an object");
            var repeated = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // The first of two tags of one name is the one kept.
                if (!loaded.TryAdd(member.Name, member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText()))
                    repeated.Add(member.Name);
            }
            if (repeated.Count > 0)
                Debug.LogError($"[OneSignal] The tags file {file} names a tag more than once ({string.Join(", ", repeated)}); the first of each is kept");
            return loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            KeepDamaged(e.Message);
            return new OrderedDictionary<string, string>(StringComparer.Ordinal);
        }
    }

    private void KeepDamaged(string problem)
    {
        try
        {
            string aside = AtomicFile.MoveAside(file!);
            Debug.LogError($"[OneSignal] The tags file {file} is damaged ({problem}); kept as {aside}, starting without tags");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[OneSignal] The tags file {file} is damaged ({problem}) and cannot be moved aside: {e.Message}; tags are kept in memory this run");
            // Never write over a file that could not be kept.
            file = null;
        }
    }
}
