using Raylib_cs;

/// <summary>Reads a screenshot and tells how much of it carries a picture.</summary>
internal static class ScreenshotCheck
{
    /// <summary>The number of distinct colours in a coarse sample of the picture (a blank screen has one).</summary>
    public static int DistinctColours(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) return 0;
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
