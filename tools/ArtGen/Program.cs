using SkiaSharp;
Console.WriteLine(SKImageInfo.PlatformColorType);
