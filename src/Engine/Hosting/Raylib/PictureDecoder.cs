using Raylib_cs;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Decodes picture files into images on the CPU, on worker threads: nothing here needs the window,
/// so the pictures of the first screens are ready by the time it has opened.
/// </summary>
internal static unsafe class PictureDecoder
{
    /// <summary>One picture on the CPU; the memory is raylib's, freed once uploaded.</summary>
    internal readonly record struct Decoded(string File, Image Image, bool Opaque);

    /// <summary>Starts decoding the PNG files named (a folder stands for the pictures in it); unreadable ones are left out.</summary>
    public static Task<Decoded[]> Start(IReadOnlyList<string> paths) => Task.Run(() =>
    {
        var files = paths.SelectMany(Expand).Distinct().ToArray();
        var decoded = new Decoded[files.Length];
        Parallel.For(0, files.Length, i => decoded[i] = Decode(files[i]));
        return decoded.Where(d => d.Image.Data != null).ToArray();
    });

    /// <summary>Decodes one file; an image without data when it cannot be read.</summary>
    public static Decoded Decode(string file)
    {
        var image = Raylib_cs.Raylib.LoadImage(file);
        return new Decoded(file, image, image.Data != null && IsOpaque(image));
    }

    private static IEnumerable<string> Expand(string path) =>
        Directory.Exists(path) ? Directory.EnumerateFiles(path, "*.png", SearchOption.AllDirectories) : File.Exists(path) ? [path] : [];

    private static bool IsOpaque(Image image)
    {
        if (image.Format == PixelFormat.UncompressedR8G8B8) return true;
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }
}
