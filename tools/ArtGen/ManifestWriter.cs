/*
 * Serialises the sprite list and the skin list into one JSON file. Write emits fixed reference
 * values, then the sprites through WriteSprite, then the skins, keeping the order of both lists.
 * The JSON is built in memory first, so its line endings can be made uniform before anything
 * reaches the disk.
 */
using System.Text;
using System.Text.Json;

namespace Frostclimb.ArtGen;

/// <summary>Writes manifest.json: how the game should cut and place every picture, and the skins in display order.</summary>
static class ManifestWriter
{
    public static void Write(string file, IReadOnlyList<SpriteAsset> sprites, IReadOnlyList<SkinDef> skins)
    {
        using var stream = new MemoryStream();
        // This block must close before the stream is read: disposing the writer flushes its
        // buffered JSON into the stream.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("referenceWidth", 1080);
            json.WriteNumber("referenceHeight", 1920);
            json.WriteNumber("referencePixelsPerUnit", 96);
            json.WriteString("pivotOrigin", "bottom-left");
            json.WriteStartArray("sprites");
            foreach (var sprite in sprites)
                WriteSprite(json, sprite);
            json.WriteEndArray();
            json.WriteStartArray("skins");
            foreach (var skin in skins)
            {
                json.WriteStartObject();
                json.WriteString("id", skin.Id);
                json.WriteString("color", skin.Color.ToHex());
                // Both picture paths are derived from the id, so renaming a skin changes where its
                // pictures are looked up.
                json.WriteString("game", "Skins/Game/" + skin.Id);
                json.WriteString("disabled", "Skins/Shop/Disabled/" + skin.Id);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Indented output can use the platform's line ending; forcing \n keeps the file identical
        // on different systems.
        var text = Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
        // Passing false leaves out the byte order mark. An existing file is overwritten.
        File.WriteAllText(file, text, new UTF8Encoding(false));
    }

    private static void WriteSprite(Utf8JsonWriter json, SpriteAsset sprite)
    {
        json.WriteStartObject();
        json.WriteString("path", sprite.Path);
        json.WriteNumber("width", sprite.Width);
        json.WriteNumber("height", sprite.Height);
        // Widening a float exposes its error: 0.1f becomes 0.10000000149 as a double, and Round
        // turns it back into 0.1.
        json.WriteNumber("pixelsPerUnit", Round(sprite.PixelsPerUnit));
        json.WriteStartObject("pivot");
        json.WriteNumber("x", Round(sprite.PivotX));
        json.WriteNumber("y", Round(sprite.PivotY));
        json.WriteEndObject();
        // Sprites without a border get no "border" property at all, so a reader must treat it as
        // optional.
        if (sprite.Border is { } border)
        {
            json.WriteStartObject("border");
            json.WriteNumber("left", border.Left);
            json.WriteNumber("bottom", border.Bottom);
            json.WriteNumber("right", border.Right);
            json.WriteNumber("top", border.Top);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    // Rounded so the text never carries float noise.
    private static double Round(float value) => Math.Round((double)value, 4);
}
