using System.Text.Json;
using System.Text.Json.Serialization;
using Frostclimb.Engine;

/// <summary>
/// Reads a clip named by its path, where a missing sound file should not cost the whole sound
/// list: that variant then plays nothing, and the log says so.
/// </summary>
public sealed class OptionalClipConverter : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException("expected the path of a sound");
        string path = reader.GetString()!;
        if (path.Length == 0) return null;
        var clip = Assets.LoadClip(path);
        if (clip == null) Debug.Log($"[SoundAsset] No sound \"{path}\"; that variant plays nothing");
        return clip;
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
