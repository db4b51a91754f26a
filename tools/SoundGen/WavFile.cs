/*
 * Writes the whole file front to back in one pass, so the sizes in the 44-byte header come from
 * the sample count before any sample is written.
 */
using System.Text;

namespace Frostclimb.SoundGen;

/// <summary>Writes 16-bit PCM mono WAV files: a plain RIFF header and the samples, nothing else.</summary>
static class WavFile
{
    public static void Write(string file, short[] samples, int rate = Synth.Rate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var stream = File.Create(file);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so 100 samples give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        // Format tag 1 is PCM; the next 1 is the channel count.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second: one channel of two-byte samples.
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // BinaryWriter writes little-endian, the byte order RIFF requires.
        foreach (short sample in samples)
            writer.Write(sample);
    }
}
