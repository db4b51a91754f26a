/*
 * Builds the manifest as indented JSON in memory, then writes it to disk in one go, replacing any
 * earlier file. The sample rate comes first, then the sounds and their variants in the order the
 * caller lists them.
 */
using System.Text;
using System.Text.Json;

namespace Frostclimb.SoundGen;

/// <summary>Writes manifest.json: every sound id with its variant files and their lengths.</summary>
static class ManifestWriter
{
    public sealed record Entry(string Id, IReadOnlyList<(string File, double Seconds)> Variants);

    public static void Write(string file, IReadOnlyList<Entry> entries)
    {
        using var stream = new MemoryStream();
        // This inner block disposes the writer, which flushes its pending JSON into the stream;
        // reading the stream before that could give truncated text.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("sampleRate", Synth.Rate);
            json.WriteStartArray("sounds");
            foreach (var entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("id", entry.Id);
                json.WriteStartArray("variants");
                foreach (var (name, seconds) in entry.Variants)
                {
                    json.WriteStartObject();
                    json.WriteString("file", name);
                    // Milliseconds are enough here: 7497 samples at 44100 Hz give 0.17.
                    json.WriteNumber("seconds", Math.Round(seconds, 3));
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // Passing false leaves out the byte order mark.
        File.WriteAllText(file, Encoding.UTF8.GetString(stream.ToArray()) + "\n", new UTF8Encoding(false));
    }
}
