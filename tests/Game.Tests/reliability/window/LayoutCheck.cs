/// <summary>
/// Reads a screenshot of the window and checks the game's layout in it: the picture fills the
/// largest 9:16 area centred in the window, and the rest stays black.
/// </summary>
internal static class LayoutCheck
{
    private const int Step = 4;
    // Pixels this close to the viewport's edges are not judged (rounding and smoothing).
    private const int Edge = 3;

    /// <summary>What is wrong with the layout in the picture, or null when nothing is.</summary>
    public static string? Problem(string screenshot, out (int width, int height) size)
    {
        var picture = Screenshot.Read(screenshot);
        size = (picture?.Width ?? 0, picture?.Height ?? 0);
        if (picture == null) return "the screenshot cannot be read";
        var (x0, y0, w, h) = Viewport(picture.Width, picture.Height);
        int inside = 0, lit = 0, outsideLit = 0;
        for (int y = 0; y < picture.Height; y += Step)
            for (int x = 0; x < picture.Width; x += Step)
            {
                bool isIn = x >= x0 + Edge && x < x0 + w - Edge && y >= y0 + Edge && y < y0 + h - Edge;
                bool isOut = x < x0 - Edge || x >= x0 + w + Edge || y < y0 - Edge || y >= y0 + h + Edge;
                var c = picture.At(x, y);
                bool black = c.R + c.G + c.B < 24;
                if (isIn) { inside++; if (!black) lit++; }
                else if (isOut && !black) outsideLit++;
            }
        if (outsideLit > 0) return $"{outsideLit} samples drawn outside the {w}x{h} viewport at ({x0},{y0}) of a {picture.Width}x{picture.Height} window";
        if (lit < inside * 0.9) return $"only {lit} of {inside} samples of the {w}x{h} viewport carry the picture";
        return null;
    }

    /// <summary>The largest 9:16 area centred in a window, as the window host lays it out.</summary>
    private static (int x, int y, int width, int height) Viewport(int width, int height)
    {
        int vw = width, vh = (int)(width / (9f / 16f));
        if (vh > height)
        {
            vh = height;
            vw = (int)(height * (9f / 16f));
        }
        return ((width - vw) / 2, (height - vh) / 2, vw, vh);
    }
}
