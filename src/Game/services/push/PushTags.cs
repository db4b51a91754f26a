using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// The user tags of the push service, kept in push/tags.json. A change is written in the
/// background (one write after another), so setting a tag never waits for the disk.
/// </summary>
public sealed class PushTags
{
    private static readonly JsonSerializerOptions writeOptions = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private string? file;
    private readonly object gate = new();
    private OrderedDictionary<string, string>? tags;
    private Task writing = Task.CompletedTask;

    /// <param name="file">The tags file; null keeps the tags in memory.</param>
    public PushTags(string? file)
    {
        this.file = file;
        if (file != null) AppDomain.CurrentDomain.ProcessExit += (_, _) => FinishWriting();
    }

    /// <summary>The latest background write (for waiting on it).</summary>
    public Task Pending
    {
        get { lock (gate) return writing; }
    }

    /// <summary>Waits for the last change to reach the disk: a process that ends first would lose it and leave a half-written file.</summary>
    private void FinishWriting() => Pending.Wait(TimeSpan.FromSeconds(5));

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
            var root = new JsonObject();
            foreach (var (name, text) in all) root[name] = text;
            string json = root.ToJsonString(writeOptions);
            writing = writing.ContinueWith(_ => Write(json), TaskScheduler.Default);
        }
    }

    private OrderedDictionary<string, string> Loaded() => tags ??= Load();

    private OrderedDictionary<string, string> Load()
    {
        var loaded = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        if (file == null) return loaded;
        if (Directory.Exists(file))
        {
            // Left there, it would refuse every write of the tags.
            KeepDamaged("a folder stands in its place");
            return loaded;
        }
        if (!File.Exists(file)) return loaded;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file)) is not JsonObject root) throw new JsonException("the document is not an object");
            foreach (var (name, node) in root)
                loaded[name] = node is JsonValue value && value.TryGetValue(out string? text) ? text : node?.ToJsonString() ?? "";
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

    private void Write(string json)
    {
        try
        {
            AtomicFile.WriteAllText(file!, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[OneSignal] Cannot write the tags file {file}: {e.Message}");
        }
    }
}
