using Raylib_cs;
using Color = Raylib_cs.Color;

/// <summary>A PNG the program saved, read once into memory: its pixels, and how much of it carries a picture.</summary>
internal sealed class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(string path, Color[] pixels, int width, int height)
    {
        Path = path;
        this.pixels = pixels;
        Width = width;
        Height = height;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture, or null when the file is missing or is not a picture.</summary>
    public static Screenshot? Read(string path)
    {
        if (!File.Exists(path)) return null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) return null;
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Screenshot(path, pixels, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The picture; the test fails when there is none.</summary>
    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        return Read(path) ?? throw new Xunit.Sdk.XunitException($"{path} is not a picture");
    }

    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>The number of distinct colours in a coarse sample of the whole picture (a blank screen has one).</summary>
    public int DistinctColours(int step = 8)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
                colours.Add(ColourKey(At(x, y)));
        return colours.Count;
    }

    /// <summary>A colour with 5 bits a channel, so that compression and smoothing do not make new ones.</summary>
    public static int ColourKey(Color c) => (c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3);
}
