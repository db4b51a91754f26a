using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Frostclimb.Engine;

/// <summary>
/// The asset database: pictures (art/PATH.png), sounds (sound/PATH.wav), data assets
/// (data/PATH.json), text assets and templates registered by path. Loaded assets are cached
/// for the process.
/// </summary>
public static class Assets
{
    // Keyed by kind, data type and path, and loaded through static readers, so a lookup of a
    // loaded asset (a skin's picture as the carousel turns) allocates nothing.
    private static readonly Dictionary<(string Kind, Type? Type, string Path), object?> cache = new();
    private static readonly Dictionary<string, Template> templates = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object gate = new();
    private static SpriteManifest? manifest;
    private static JsonSerializerOptions? jsonOptions;
    private static IJsonTypeInfoResolver? dataReaders;
    private static string contentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content folder; by default the one beside the program.</summary>
    public static string ContentRoot
    {
        get => contentRoot;
        set
        {
            lock (gate)
            {
                contentRoot = value;
                cache.Clear();
                manifest = null;
            }
        }
    }

    /// <summary>
    /// Readers of a program's data types made when it was built (other types are read through
    /// reflection, by the same rules); building readers through reflection is the slow part of a start.
    /// </summary>
    public static IJsonTypeInfoResolver? DataReaders
    {
        get => dataReaders;
        set
        {
            lock (gate)
            {
                if (ReferenceEquals(value, dataReaders)) return;
                dataReaders = value;
                jsonOptions = null;
            }
        }
    }

    /// <summary>The JSON options data assets are read with: public fields, enums by name, asset references by path.</summary>
    public static JsonSerializerOptions JsonOptions
    {
        get { lock (gate) return jsonOptions ??= CreateJsonOptions(); }
    }

    public static Sprite? LoadSprite(string path) => Cached(("sprite", null, path), static p => ReadSprite(p));

    public static AudioClip? LoadClip(string path) => Cached(("clip", null, path), static p => ReadClip(p));

    /// <summary>A text asset: data/PATH.json, data/PATH.txt, PATH.json or PATH.txt under the content folder.</summary>
    public static string? LoadText(string path) => Cached(("text", null, path), static p => ReadText(p));

    /// <summary>A JSON data asset of type T from data/PATH.json; null (with an error line) when missing or damaged.</summary>
    public static T? LoadData<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string path) where T : class => Cached(("data", typeof(T), path), static p => ReadData<T>(p));

    /// <summary>
    /// On a worker thread (while a window opens, say): makes the readers and uses them, and readies
    /// those of these data types, so their first loads are quicker.
    /// </summary>
    public static Task PrepareDataReaders(Func<IJsonTypeInfoResolver> readers, IEnumerable<Type> types)
    {
        return Task.Run(() =>
        {
            DataReaders = readers();
            // As the first load would: the options are fixed with their readers.
            var options = JsonOptions;
            options.MakeReadOnly();
            // Reading an empty object also readies the reading code itself; the object is dropped.
            foreach (var type in types) JsonSerializer.Deserialize("{}", options.GetTypeInfo(type));
        });
    }

    public static void RegisterTemplate(string path, Template template)
    {
        lock (gate) templates[path] = template;
    }

    /// <summary>The template registered under the path (letter case ignored), or null.</summary>
    public static Template? LoadTemplate(string path)
    {
        lock (gate) return templates.TryGetValue(path, out var t) ? t : null;
    }

    public static IReadOnlyCollection<string> TemplatePaths
    {
        get { lock (gate) return templates.Keys.ToArray(); }
    }

    /// <summary>Full path of a file under the content folder.</summary>
    public static string ContentFile(string relative) => Path.Combine(ContentRoot, relative);

    /// <summary>Forgets every loaded asset (not the templates); for tests that change files.</summary>
    public static void ClearCache()
    {
        lock (gate)
        {
            cache.Clear();
            manifest = null;
        }
    }

    private static T? Cached<T>((string Kind, Type? Type, string Path) key, Func<string, T?> load) where T : class
    {
        lock (gate)
        {
            if (cache.TryGetValue(key, out var hit)) return hit as T;
        }
        var value = load(key.Path);
        lock (gate) cache[key] = value;
        return value;
    }

    private static Sprite? ReadSprite(string path)
    {
        string file = ContentFile(Path.Combine("art", path + ".png"));
        if (!File.Exists(file))
        {
            // A picture the manifest lists was shipped, so its absence is damage; others are simply not there.
            if (Directory.Exists(file)) Debug.LogError($"[Assets] {file} is a folder, not a picture; nothing is drawn in its place");
            else if (Manifest().Lists(path)) Debug.LogError($"[Assets] The picture {file} is missing; nothing is drawn in its place");
            return null;
        }
        try
        {
            var size = MediaHeaders.PngSize(file);
            if (size == null)
            {
                Debug.LogError($"[Assets] {file} is not a PNG picture; nothing is drawn in its place");
                return null;
            }
            var meta = Manifest().Get(path);
            var texture = new Texture(file, size.Value.width, size.Value.height);
            return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), meta.Pivot, meta.PixelsPerUnit, path) { Border = meta.Border };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Assets] Cannot read {file}: {e.Message}");
            return null;
        }
    }

    private static SpriteManifest Manifest()
    {
        lock (gate) return manifest ??= SpriteManifest.Load(ContentFile(Path.Combine("art", "manifest.json")));
    }

    /// <summary>Clips in this folder of the sound folder stream from disk as they play.</summary>
    public const string MusicFolder = "music/";

    private static AudioClip? ReadClip(string path)
    {
        string file = ContentFile(Path.Combine("sound", path + ".wav"));
        if (!File.Exists(file)) return null;
        try
        {
            var length = MediaHeaders.WavLength(file);
            if (length == null)
            {
                Debug.LogError($"[Assets] {file} is not a PCM WAV sound");
                return null;
            }
            return new AudioClip(Path.GetFileName(path), file, length.Value, streamed: path.StartsWith(MusicFolder, StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[Assets] Cannot read {file}: {e.Message}");
            return null;
        }
    }

    private static string? ReadText(string path)
    {
        foreach (var candidate in new[] { Path.Combine("data", path + ".json"), Path.Combine("data", path + ".txt"), path + ".json", path + ".txt", path })
        {
            string file = ContentFile(candidate);
            if (Directory.Exists(file))
            {
                Debug.LogError($"[Assets] {file} is a folder, not a text asset");
                return null;
            }
            if (!File.Exists(file)) continue;
            try
            {
                return File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"[Assets] Cannot read {file}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    private static T? ReadData<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string path) where T : class
    {
        string file = ContentFile(Path.Combine("data", path + ".json"));
        if (!File.Exists(file))
        {
            if (Directory.Exists(file)) Debug.LogError($"[Assets] {file} is a folder, not a data asset");
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize(File.ReadAllText(file), (JsonTypeInfo<T>)JsonOptions.GetTypeInfo(typeof(T)));
            if (value == null)
            {
                Debug.LogError($"[Assets] The data asset {file} is empty");
                return null;
            }
            if (!DataAssetChecks.Apply(value, file)) return null;
            (value as IDataAsset)?.OnLoaded();
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Debug.LogError($"[Assets] The data asset {file} cannot be read: {e.Message}");
            return null;
        }
    }

    // The game's data types have readers made when it is built; reflection reads only the others
    // (the engine's own and its tests'). A native build keeps the game's and the engine's types
    // whole, so reflection finds their members there too.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "the program's own assemblies are kept whole in a trimmed build")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "the enums of the program's data have generated readers, whose converters a native build holds")]
    private static JsonSerializerOptions CreateJsonOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
            TypeInfoResolver = dataReaders == null ? new DefaultJsonTypeInfoResolver() : JsonTypeInfoResolver.Combine(dataReaders, new DefaultJsonTypeInfoResolver()),
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.Converters.Add(new AssetReferenceConverter<Sprite>(LoadSprite));
        options.Converters.Add(new AssetReferenceConverter<AudioClip>(LoadClip));
        options.Converters.Add(new AssetReferenceConverter<Template>(LoadTemplate));
        return options;
    }
}
