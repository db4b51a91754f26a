using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Frostclimb.Engine;

/// <summary>
/// Reads a data asset named by its path inside another data asset. Loads are cached, so every
/// reference to one path shares one object.
/// </summary>
public sealed class DataAssetPathConverter<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T> : JsonConverter<T> where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected the path of a {typeof(T).Name}");
        string path = reader.GetString()!;
        return Assets.LoadData<T>(path) ?? throw new JsonException($"no readable {typeof(T).Name} at \"{path}\"");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Data asset references are only read.");
}
