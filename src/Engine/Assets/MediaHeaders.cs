using System.Buffers.Binary;

namespace Frostclimb.Engine;

/// <summary>Reads the sizes of PNG and WAV files without decoding them, so headless runs know them too.</summary>
internal static class MediaHeaders
{
    /// <summary>Width and height from a PNG's IHDR chunk; null when the file is not a PNG.</summary>
    internal static (int width, int height)? PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24) return null;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature)) return null;
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    /// <summary>The largest sound file read; the game's sounds are a small part of it.</summary>
    internal const int MaxWavBytes = 64 * 1024 * 1024;

    /// <summary>Length in seconds of a PCM WAV file; null when the file is not one (a chunk size past its end included).</summary>
    internal static float? WavLength(string path)
    {
        var bytes = RegularFile.ReadAllBytes(path, MaxWavBytes);
        if (bytes.Length < 12 || bytes[0] != 'R' || bytes[1] != 'I' || bytes[2] != 'F' || bytes[3] != 'F') return null;
        // Worked out wide: a chunk size near the largest int must not wrap the position round.
        long pos = 12;
        int byteRate = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, (int)pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)pos + 4));
            if (id == "fmt " && pos + 20 <= bytes.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan((int)pos + 16));
            if (id == "data") return byteRate > 0 ? Math.Min(size, bytes.Length - pos - 8) / (float)byteRate : null;
            pos += 8 + size + (size & 1);
        }
        return null;
    }
}
