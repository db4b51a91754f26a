/*
 * Looks up ad parameters one level at a time: PlatformText finds the member through Member, then
 * checks the platform's entry through Text. Both adapters call it inside the try block of their
 * Init, which catches and logs what is thrown.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>Reading the sections of "adParams"; a missing or mistyped member throws with its path.</summary>
internal static class AdParamsJson
{
    /// <summary>The text under <paramref name="member"/>.<paramref name="platformKey"/>.</summary>
    public static string PlatformText(JsonNode? section, string member, string platformKey)
    {
        var byPlatform = Member(section, member) as JsonObject
            ?? throw new JsonException($"\"{member}\" is not an object of values by platform");
        return Text(byPlatform[platformKey], $"{member}.{platformKey}");
    }

    public static JsonNode? Member(JsonNode? section, string member)
    {
        if (section is not JsonObject obj) throw new JsonException($"the section is not an object, so it has no \"{member}\"");
        // A missing member gives null here, so the caller decides whether that is an error.
        return obj[member];
    }

    public static string Text(JsonNode? node, string path)
    {
        // A number is not converted: it throws, just as null does.
        if (node is JsonValue value && value.TryGetValue(out string? text)) return text;
        throw new JsonException($"\"{path}\" is missing or not a text");
    }
}
