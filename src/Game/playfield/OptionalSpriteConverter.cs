using System.Text.Json;
using System.Text.Json.Serialization;
using Frostclimb.Engine;

/// <summary>
/// Reads a picture named by its path, where a missing picture should not cost the whole asset:
/// the level is then drawn without it, and the log says so.
/// </summary>
public sealed class OptionalSpriteConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected the path of a picture");
        string path = reader.GetString()!;
        if (path.Length == 0) return null;
        var sprite = Assets.LoadSprite(path);
        if (sprite == null) Debug.Log($"[LevelSettings] No picture \"{path}\"; drawn without it");
        return sprite;
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
