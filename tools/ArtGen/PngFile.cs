using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Renders a sprite into a bitmap and writes it as a PNG with fixed encoder settings.</summary>
static class PngFile
{
    // Fixed filter and zlib level: the same pixels always give the same bytes, and PNG carries no timestamp here.
    private static readonly SKPngEncoderOptions options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static SKBitmap Render(int width, int height, Action<SKCanvas, int, int> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas, width, height);
        canvas.Flush();
        return bitmap;
    }

    public static void Write(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed for " + file);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
