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

    /// <summary>Length in seconds of a PCM WAV file; null when the file is not one (a chunk size past its end included).</summary>
    /// <remarks>Only the chunk headers are read: a long music file costs as little as a short sound.</remarks>
    internal static float? WavLength(string path)
    {
        using var stream = RegularFile.OpenRead(path);
        long length = stream.Length;
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(stream, head) || !head[..4].SequenceEqual("RIFF"u8)) return null;
        // Worked out wide: a chunk size near the largest int must not wrap the position round.
        long pos = 12;
        int byteRate = 0;
        Span<byte> chunk = stackalloc byte[20];
        while (pos + 8 <= length)
        {
            stream.Position = pos;
            if (!ReadExactly(stream, chunk[..8])) return null;
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8) && pos + 20 <= length && ReadExactly(stream, chunk[8..20]))
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[16..]);
            if (chunk[..4].SequenceEqual("data"u8)) return byteRate > 0 ? Math.Min(size, length - pos - 8) / (float)byteRate : null;
            pos += 8 + size + (size & 1);
        }
        return null;
    }

    private static bool ReadExactly(Stream stream, Span<byte> into) => stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
}
