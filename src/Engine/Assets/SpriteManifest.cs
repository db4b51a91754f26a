using System.Numerics;
using System.Text.Json;

namespace Frostclimb.Engine;

/// <summary>Pivot, pixels per unit and 9-slice borders of the pictures, from the art folder's manifest.</summary>
internal sealed class SpriteManifest
{
    public const float DefaultPixelsPerUnit = 128f;

    private readonly Dictionary<string, SpriteMeta> entries = new(StringComparer.OrdinalIgnoreCase);

    internal readonly record struct SpriteMeta(float PixelsPerUnit, Vector2 Pivot, Vector4 Border);

    public static SpriteManifest Load(string path)
    {
        var manifest = new SpriteManifest();
        if (!File.Exists(path)) return manifest;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Pivots may be given from the bottom edge, as art tools often count them.
            bool fromBottom = doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("pivotOrigin", out var origin)
                && origin.ValueKind == JsonValueKind.String
                && origin.GetString()!.StartsWith("bottom", StringComparison.OrdinalIgnoreCase);
            foreach (var item in Pictures(doc.RootElement))
                if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("path", out var p) && p.ValueKind == JsonValueKind.String)
                {
                    var meta = Read(item);
                    if (fromBottom) meta = meta with { Pivot = new Vector2(meta.Pivot.X, 1 - meta.Pivot.Y) };
                    manifest.entries[Normalize(p.GetString()!)] = meta;
                }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or FormatException)
        {
            Debug.LogError($"[Assets] The picture manifest {path} is damaged ({e.Message}); pictures use default pivots");
        }
        return manifest;
    }

    public SpriteMeta Get(string path) =>
        entries.TryGetValue(Normalize(path), out var m) ? m : new SpriteMeta(DefaultPixelsPerUnit, new Vector2(0.5f, 0.5f), Vector4.Zero);

    private static IEnumerable<JsonElement> Pictures(JsonElement root)
    {
        if (root.ValueKind == JsonValueKind.Array) return root.EnumerateArray();
        foreach (var name in new[] { "pictures", "sprites", "assets", "images" })
            if (root.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array) return list.EnumerateArray();
        return [];
    }

    private static SpriteMeta Read(JsonElement item)
    {
        float ppu = DefaultPixelsPerUnit;
        foreach (var name in new[] { "pixelsPerUnit", "ppu" })
            if (item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number) ppu = v.GetSingle();
        var pivot = new Vector2(0.5f, 0.5f);
        if (item.TryGetProperty("pivot", out var pv)) pivot = ReadVector2(pv, pivot);
        var border = Vector4.Zero;
        foreach (var name in new[] { "border", "borders", "slice" })
            if (item.TryGetProperty(name, out var b)) border = ReadVector4(b);
        return new SpriteMeta(ppu, pivot, border);
    }

    private static Vector2 ReadVector2(JsonElement e, Vector2 fallback) => e.ValueKind switch
    {
        JsonValueKind.Array when e.GetArrayLength() >= 2 => new Vector2(e[0].GetSingle(), e[1].GetSingle()),
        JsonValueKind.Object => new Vector2(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle()),
        _ => fallback,
    };

    private static Vector4 ReadVector4(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() >= 4)
            return new Vector4(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());
        if (e.ValueKind == JsonValueKind.Object)
            return new Vector4(Get(e, "left"), Get(e, "top"), Get(e, "right"), Get(e, "bottom"));
        if (e.ValueKind == JsonValueKind.Number) return new Vector4(e.GetSingle());
        return Vector4.Zero;
    }

    private static float Get(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetSingle() : 0;

    private static string Normalize(string path)
    {
        path = path.Replace('\\', '/');
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) path = path[..^4];
        return path.TrimStart('/');
    }
}
