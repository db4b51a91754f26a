/*
 * Reads the art folder's JSON manifest once and then answers, picture by picture, how to place and
 * slice it. Load parses the file into a table keyed by normalized path, and Get and Lists put
 * their argument through the same normalization, so both sides must keep using it. Trouble with
 * the file ends in a logged error and default values instead of a failed load: a damaged file or a
 * folder is reported while loading, a missing file at the first Get.
 */
using System.Numerics;
using System.Text.Json;

namespace Frostclimb.Engine;

/// <summary>Pivot, pixels per unit and 9-slice borders of the pictures, from the art folder's manifest.</summary>
internal sealed class SpriteManifest
{
    public const float DefaultPixelsPerUnit = 128f;

    /// <summary>
    /// Keys are paths as Normalize returns them; case is ignored on top of that.
    /// </summary>
    private readonly Dictionary<string, SpriteMeta> entries = new(StringComparer.OrdinalIgnoreCase);

    private readonly string path;
    /// <summary>
    /// True from a Load that found no file until the first Get has reported it.
    /// </summary>
    private bool missing;

    internal readonly record struct SpriteMeta(float PixelsPerUnit, Vector2 Pivot, Vector4 Border);

    private SpriteManifest(string path)
    {
        this.path = path;
    }

    public static SpriteManifest Load(string path)
    {
        var manifest = new SpriteManifest(path);
        // Tested first because File.Exists is false for a folder too, which would then be reported
        // as missing.
        if (Directory.Exists(path))
        {
            Debug.LogError($"[Assets] The picture manifest {path} is a folder; pictures use default pivots");
            return manifest;
        }
        // Said when a picture first needs it: content without pictures needs no manifest either.
        manifest.missing = !File.Exists(path);
        if (manifest.missing) return manifest;
        try
        {
            // The values are copied into SpriteMeta structs, so nothing refers to the document
            // once it is disposed.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Pivots may be given from the bottom edge, as art tools often count them.
            // A value of the wrong kind is damage, not a default: a lost pivot origin turns every picture upside down.
            bool fromBottom = doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("pivotOrigin", out var origin)
                && Text(origin, "pivotOrigin").StartsWith("bottom", StringComparison.OrdinalIgnoreCase);
            foreach (var item in Pictures(doc.RootElement))
            {
                if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("path", out var p))
                    throw new FormatException("a picture without a path");
                var meta = Read(item);
                // Stored pivots count from the top: a bottom-based y of 0.25 becomes 0.75, and the
                // default 0.5 stays as it is.
                if (fromBottom) meta = meta with { Pivot = new Vector2(meta.Pivot.X, 1 - meta.Pivot.Y) };
                // A picture listed twice keeps its last entry.
                manifest.entries[Normalize(Text(p, "path"))] = meta;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or FormatException or KeyNotFoundException or UnauthorizedAccessException)
        {
            // Half a manifest would give some pictures their pivots and others not.
            manifest.entries.Clear();
            Debug.LogError($"[Assets] The picture manifest {path} is damaged ({e.Message}); pictures use default pivots");
        }
        return manifest;
    }

    public SpriteMeta Get(string picture)
    {
        if (missing)
        {
            // Cleared before logging, so the error appears once and not for each picture.
            missing = false;
            Debug.LogError($"[Assets] The picture manifest {path} is missing; pictures use default pivots");
        }
        // A picture the manifest lacks gets the defaults without a message; Lists tells the two
        // cases apart.
        return entries.TryGetValue(Normalize(picture), out var m) ? m : new SpriteMeta(DefaultPixelsPerUnit, new Vector2(0.5f, 0.5f), Vector4.Zero);
    }

    /// <summary>Whether the manifest names this picture, that is, whether it was shipped.</summary>
    public bool Lists(string picture) => entries.ContainsKey(Normalize(picture));

    /// <summary>
    /// Accepts a bare array or an object holding the list under one of four names. The first name
    /// present decides, even when its value is not a list, which throws; an object with none of
    /// them counts as an empty manifest.
    /// </summary>
    private static IEnumerable<JsonElement> Pictures(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Array) return root.EnumerateArray();
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("neither a list of pictures nor an object");
        foreach (var name in new[] { "pictures", "sprites", "assets", "images" })
            if (root.TryGetProperty(name, out var list))
                return list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : throw new FormatException($"\"{name}\" is not a list");
        return [];
    }

    private static SpriteMeta Read(JsonElement item)
    {
        float ppu = DefaultPixelsPerUnit;
        // No break here: when both names are given, "ppu" wins. The border names below work alike,
        // with "slice" strongest.
        foreach (var name in new[] { "pixelsPerUnit", "ppu" })
            if (item.TryGetProperty(name, out var v)) ppu = v.GetSingle();
        var pivot = new Vector2(0.5f, 0.5f);
        if (item.TryGetProperty("pivot", out var pv)) pivot = ReadVector2(pv);
        var border = Vector4.Zero;
        foreach (var name in new[] { "border", "borders", "slice" })
            if (item.TryGetProperty(name, out var b)) border = ReadVector4(b);
        return new SpriteMeta(ppu, pivot, border);
    }

    /// <summary>
    /// Array elements past the second are ignored. An object needs both x and y: GetProperty throws
    /// KeyNotFoundException otherwise, which makes Load drop the whole manifest.
    /// </summary>
    private static Vector2 ReadVector2(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Array when e.GetArrayLength() >= 2 => new Vector2(e[0].GetSingle(), e[1].GetSingle()),
        JsonValueKind.Object => new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle()),
        _ => throw new FormatException("a pivot that is neither [x, y] nor {x, y}"),
    };

    /// <summary>
    /// The order is left, top, right, bottom. A single number such as 8 gives (8, 8, 8, 8), and an
    /// object may leave sides out.
    /// </summary>
    private static Vector4 ReadVector4(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() >= 4)
            return new Vector4(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());
        if (e.ValueKind == JsonValueKind.Object)
            return new Vector4(Get(e, "left"), Get(e, "top"), Get(e, "right"), Get(e, "bottom"));
        if (e.ValueKind == JsonValueKind.Number) return new Vector4(e.GetSingle());
        throw new FormatException("a border that is neither a number, a list of four nor an object");
    }

    private static string Text(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"\"{name}\" is not a text");

    /// <summary>
    /// An absent side is 0, but a present one that is not a number throws.
    /// </summary>
    private static float Get(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetSingle() : 0;

    /// <summary>
    /// "\Art\Hero.PNG" becomes "Art/Hero", which also matches "art/hero" in the table. Other
    /// extensions stay part of the key.
    /// </summary>
    private static string Normalize(string path)
    {
        path = path.Replace('\\', '/');
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) path = path[..^4];
        return path.TrimStart('/');
    }
}
