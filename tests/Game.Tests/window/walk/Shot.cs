using Color = Raylib_cs.Color;

/// <summary>A rectangle of the 1080 x 1920 reference layout, y down from the top (as input scripts count).</summary>
internal readonly record struct RefRect(float X, float Y, float Width, float Height)
{
    public static readonly RefRect Whole = new(0, 0, 1080, 1920);

    /// <summary>A rectangle of the given size around a point.</summary>
    public static RefRect Around(RefPoint centre, float width, float height) => new(centre.X - width / 2, centre.Y - height / 2, width, height);
}

/// <summary>
/// A screenshot of the walk, read once: compared with another shot or averaged over a part of
/// the screen, in reference units, on a coarse grid of its pixels.
/// </summary>
internal sealed class Shot
{
    private const int Step = 4;
    // A change of this much (summed over red, green and blue) counts; compression and blending stay below it.
    private const int Visible = 48;

    // Only the coarse grid is kept: a walk holds a dozen shots at once, beside tests that weigh memory.
    private readonly Color[,] grid;

    private Shot(Screenshot picture)
    {
        Path = picture.Path;
        Width = picture.Width;
        Height = picture.Height;
        grid = new Color[Width / Step, Height / Step];
        for (int y = 0; y < grid.GetLength(1); y++)
            for (int x = 0; x < grid.GetLength(0); x++)
                grid[x, y] = picture.At(x * Step, y * Step);
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public static Shot Load(string path) => new(Screenshot.Load(path));

    /// <summary>The number of distinct colours (5 bits a channel) in the region; a blank screen has one.</summary>
    public int DistinctColours(RefRect region)
    {
        var colours = new HashSet<int>();
        foreach (var c in Pixels(region)) colours.Add(Screenshot.ColourKey(c));
        return colours.Count;
    }

    /// <summary>The share (0 to 1) of the region's pixels that look different in <paramref name="other"/>.</summary>
    public double ChangedShare(Shot other, RefRect region)
    {
        Assert.True(other.Width == Width && other.Height == Height, $"{Path} and {other.Path} differ in size");
        int changed = 0, count = 0;
        foreach (var (x, y) in Cells(region))
        {
            var a = grid[x, y];
            var b = other.grid[x, y];
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > Visible) changed++;
            count++;
        }
        return count == 0 ? 0 : changed / (double)count;
    }
    /// <summary>The share (0 to 1) of the region's pixels that pass <paramref name="test"/>.</summary>
    public double Share(RefRect region, Func<Color, bool> test)
    {
        int passed = 0, count = 0;
        foreach (var c in Pixels(region))
        {
            if (test(c)) passed++;
            count++;
        }
        return count == 0 ? 0 : passed / (double)count;
    }

    /// <summary>The mean brightness (0 to 255) of the region.</summary>
    public double Brightness(RefRect region)
    {
        double sum = 0;
        int count = 0;
        foreach (var c in Pixels(region))
        {
            sum += (c.R + c.G + c.B) / 3.0;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    private IEnumerable<Color> Pixels(RefRect region)
    {
        foreach (var (x, y) in Cells(region)) yield return grid[x, y];
    }

    /// <summary>The cells of the coarse grid inside the region.</summary>
    private IEnumerable<(int X, int Y)> Cells(RefRect region)
    {
        float scale = Width / 1080f / Step;
        int columns = Width / Step, rows = Height / Step;
        int x0 = Math.Clamp((int)(region.X * scale), 0, columns);
        int x1 = Math.Clamp((int)((region.X + region.Width) * scale), 0, columns);
        int y0 = Math.Clamp((int)(region.Y * scale), 0, rows);
        int y1 = Math.Clamp((int)((region.Y + region.Height) * scale), 0, rows);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                yield return (x, y);
    }
}
