/*
 * Reads a JSON string as an asset through the load function it was built with; a JsonException
 * thrown here makes Assets.ReadData log an error and return null for the whole data asset.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostclimb.Engine;

/// <summary>Lets data assets name sprites, clips and templates by their asset path.</summary>
internal sealed class AssetReferenceConverter<T>(Func<string, T?> load) : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected an asset path for a {typeof(T).Name}");
        string path = reader.GetString()!;
        // The ?? binds tighter than ?:, so "" gives null and only a non-empty path that loads
        // nothing throws.
        return path.Length == 0 ? null : load(path) ?? throw new JsonException($"no {typeof(T).Name} at \"{path}\"");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
