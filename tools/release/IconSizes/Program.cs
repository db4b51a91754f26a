using SkiaSharp;

// Writes the game's icon in the hicolor sizes: IconSizes SOURCE.png ICONS-FOLDER NAME
// gives ICONS-FOLDER/hicolor/NxN/apps/NAME.png for each size, resized from the generated art.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: IconSizes SOURCE.png ICONS-FOLDER NAME");
    return 2;
}
int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512];
// Fixed encoder settings and no timestamp: the same source always gives the same bytes.
var encoding = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
using var source = SKBitmap.Decode(args[0]);
if (source == null)
{
    Console.Error.WriteLine($"IconSizes: {args[0]} is not a picture");
    return 1;
}
using var image = SKImage.FromBitmap(source);
foreach (int size in sizes)
{
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        // Cubic resampling keeps the edges clean both ways: shrinking to 16 and growing to 512.
        canvas.DrawImage(image, new SKRect(0, 0, size, size), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }
    string file = Path.Combine(args[1], "hicolor", $"{size}x{size}", "apps", args[2] + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    using var pixmap = bitmap.PeekPixels();
    using var data = pixmap.Encode(encoding) ?? throw new InvalidOperationException("PNG encoding failed for " + file);
    using var stream = File.Create(file);
    data.SaveTo(stream);
}
return 0;
