/*
 * Paints one level's backdrop on a 540 by 960 canvas, back to front, since each step lies over the
 * ones before it. Paint lays a full gradient, then plates, snow drifts, stars, a coloured glow at
 * the top, an optional pool of moonlight, both cliffs, and a vignette over everything. The
 * LevelMood supplies the colours and switches, and a single Rng seeded from mood.Seed is handed to
 * the steps for positions and tones. Adding, removing or reordering random draws can therefore
 * change the look of existing levels.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>
/// A level's ground, seen from above far below the path: plates of frozen ground with cracks and
/// snow drifts in the level's colours, frozen cliffs along both edges, and the level's sky glow
/// at the top, where the HUD sits.
/// </summary>
static class BackgroundPainter
{
    public const int Width = 540, Height = 960;
    /// <summary>
    /// Both are in canvas pixels: the spacing of the plate grid, and the mean distance a cliff
    /// reaches in from its edge.
    /// </summary>
    private const float Plate = 110, Cliff = 44;

    public static void Paint(SKCanvas c, LevelMood mood)
    {
        var rng = new Rng(mood.Seed);
        var floor = Palette.Mix(mood.PeakNear, mood.SkyTop, 0.45f).Darker(0.3f);
        using (var deep = Ink.Vertical(0, Height, [mood.SkyTop, Palette.Mix(floor, mood.SkyMiddle, 0.3f), floor.Darker(0.25f)]))
            c.DrawRect(0, 0, Width, Height, deep);
        Plates(c, rng, mood, floor);
        Drifts(c, rng, mood);
        Stars(c, rng, mood.StarDensity * 0.35f);
        // The glow ends at 0.3 * 960 = 288 pixels with zero alpha, so the lower side of its
        // rectangle leaves no visible line.
        using (var glow = Ink.Vertical(0, Height * 0.3f, mood.Aurora.Alpha(0.28f), mood.AuroraEdge.Alpha(0.12f), mood.AuroraEdge.Alpha(0)))
            c.DrawRect(0, 0, Width, Height * 0.3f, glow);
        if (mood.Moon) Moonlight(c, rng);
        CliffWall(c, rng, mood, left: true);
        CliffWall(c, rng, mood, left: false);
        // The radius is 720 pixels and the first 55 percent, 396 pixels, stays clear. The middle
        // of each side, 270 pixels from the centre, is untouched, while a corner about 551 pixels
        // away gets roughly half of the 0.45 alpha.
        using var vignette = Ink.Radial(Width / 2f, Height * 0.5f, Height * 0.75f,
            [SKColors.Transparent, SKColors.Transparent, Palette.Night.Alpha(0.45f)], [0f, 0.55f, 1f]);
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    /// <summary>Frozen ground broken into plates of slightly different tones, their seams lit like cracked ice.</summary>
    private static void Plates(SKCanvas c, Rng rng, LevelMood mood, SKColor floor)
    {
        // The two extra cells let the grid overhang the canvas: 540 / 110 gives 4 + 2 = 6 columns,
        // whose corners run from x = -55 to 605. Even with 22 pixels of jitter the outer corners
        // stay outside the picture, so no bare strip shows at the border.
        int columns = (int)(Width / Plate) + 2, rows = (int)(Height / Plate) + 2;
        var corners = new SKPoint[columns + 1, rows + 1];
        for (int i = 0; i <= columns; i++)
            for (int j = 0; j <= rows; j++)
                corners[i, j] = new SKPoint((i - 0.5f) * Plate + rng.Range(-22, 22), (j - 0.5f) * Plate + rng.Range(-22, 22));
        using var fill = Ink.Fill(floor);
        using var seam = Ink.Stroke(mood.Ground.Alpha(0.16f), 1.4f);
        using var shine = Ink.Stroke(Palette.Night.Alpha(0.18f), 6f);
        for (int i = 0; i < columns; i++)
            for (int j = 0; j < rows; j++)
            {
                // Neighbouring plates read the same jittered corners, so they meet without gaps or
                // overlaps.
                using var plate = Shapes.Polygon(corners[i, j], corners[i + 1, j], corners[i + 1, j + 1], corners[i, j + 1]);
                float depth = (float)j / rows;
                fill.Color = Palette.Mix(floor, mood.PeakFar, rng.Range(0f, 0.35f)).Darker(0.15f + 0.2f * depth * rng.Next());
                c.DrawPath(plate, fill);
                // The wide dark stroke goes first so that the thin light seam stays visible along
                // its middle.
                c.DrawPath(plate, shine);
                c.DrawPath(plate, seam);
            }
    }

    /// <summary>Soft drifts of snow lying over the plates.</summary>
    private static void Drifts(SKCanvas c, Rng rng, LevelMood mood)
    {
        using var drift = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        for (int i = 0; i < 22; i++)
        {
            // DrawOval takes radii, so w and h are half sizes and a drift spans up to 180 by 52
            // pixels before the blur.
            float x = rng.Range(0, Width), y = rng.Range(Height * 0.1f, Height), w = rng.Range(30, 90), h = rng.Range(10, 26);
            drift.Color = Palette.Mix(Palette.White, mood.SkyBottom, 0.5f).Alpha(rng.Range(0.12f, 0.28f));
            c.DrawOval(x, y, w, h, drift);
        }
    }

    /// <summary>On the levels with a moon, its pale light lies in a wide pool on the ground.</summary>
    private static void Moonlight(SKCanvas c, Rng rng)
    {
        float x = rng.Range(Width * 0.3f, Width * 0.7f), y = rng.Range(Height * 0.35f, Height * 0.6f);
        // The gradient reaches zero alpha at the radius of the circle drawn with it, which keeps
        // the pool free of a hard rim.
        using var pool = Ink.Radial(x, y, Width * 0.6f, Palette.Ice.Alpha(0.16f), Palette.Ice.Alpha(0));
        c.DrawCircle(x, y, Width * 0.6f, pool);
    }

    /// <summary>A wall of frozen rock along one edge: strata, a lit rim and icicles hanging from its ledges.</summary>
    private static void CliffWall(SKCanvas c, Rng rng, LevelMood mood, bool left)
    {
        using var wall = new SKPath();
        // The sign points from the edge into the picture, so the same offsets serve both walls.
        float edge = left ? 0 : Width, sign = left ? 1 : -1;
        wall.MoveTo(edge, 0);
        var rim = new List<SKPoint>();
        // Rim points lie 30 to 56 pixels in from the edge, one per 40 pixels of height. The last
        // is at y = 1000, below the canvas, so the wall's bottom side is out of sight.
        for (float y = 0; y <= Height + 40; y += 40)
            rim.Add(new SKPoint(edge + sign * (Cliff + rng.Range(-14, 12)), y));
        foreach (var point in rim) wall.LineTo(point);
        wall.LineTo(edge, Height + 40);
        wall.Close();
        var rock = mood.PeakNear.Darker(0.35f);
        using (var body = Ink.Linear(edge, 0, edge + sign * Cliff * 1.3f, 0, rock.Darker(0.3f), rock, mood.PeakFar))
            c.DrawPath(wall, body);
        c.Save();
        // Strata run 1.4 * 44 = 61.6 pixels in, past the deepest possible rim of 56, and the clip
        // trims them to the rock. It must be lifted before the rim and icicles, which reach
        // outside the wall.
        c.ClipPath(wall, antialias: true);
        using (var strata = Ink.Stroke(mood.PeakFar.Lighter(0.2f).Alpha(0.35f), 2f))
            for (float y = rng.Range(10, 40); y < Height; y += rng.Range(28, 60))
                c.DrawLine(edge, y, edge + sign * Cliff * 1.4f, y + rng.Range(-16, 16), strata);
        c.Restore();
        using (var lit = Ink.Stroke(Palette.Mix(mood.Ground, Palette.White, 0.5f).Alpha(0.85f), 3f))
            for (int k = 1; k < rim.Count; k++)
                c.DrawLine(rim[k - 1], rim[k], lit);
        using var ice = Ink.Fill(Palette.Mix(mood.Ground, Palette.White, 0.4f).Alpha(0.8f));
        // Every second rim point gets a spike. Its tip points sideways into the picture, 10 to 26
        // pixels from the rim.
        for (int k = 1; k < rim.Count; k += 2)
        {
            var at = rim[k];
            float length = rng.Range(10, 26);
            using var icicle = Shapes.Polygon(new SKPoint(at.X - 4, at.Y - 2), new SKPoint(at.X + sign * length, at.Y + 3), new SKPoint(at.X - 4, at.Y + 8));
            c.DrawPath(icicle, ice);
        }
    }

    private static void Stars(SKCanvas c, Rng rng, float density)
    {
        // The cast drops the fraction: a density of 0.5 gives 110 dots, and zero gives none.
        int count = (int)(220 * density);
        using var dot = Ink.Fill(Palette.White);
        for (int i = 0; i < count; i++)
        {
            // Multiplying two random factors crowds the dots toward the top: two draws of 0.5 give
            // 168 rather than 336, before the extra 0 to 40. The alpha below also fades with y.
            float y = Height * 0.7f * rng.Next() * rng.Next() + rng.Range(0, 40);
            float x = rng.Range(0, Width), size = rng.Range(0.6f, 1.8f);
            dot.Color = Palette.Mix(Palette.White, Palette.Ice, rng.Next()).Alpha(rng.Range(0.3f, 1f) * (1 - y / Height));
            c.DrawCircle(x, y, size, dot);
        }
        // Comparing with a fraction rounds up, unlike the dot count: a density of 0.35 gives 2.1
        // and so three sparkles.
        for (int i = 0; i < 6 * density; i++)
            Gloss.Sparkle(c, rng.Range(20, Width - 20), rng.Range(20, Height * 0.45f), rng.Range(5, 9), Palette.White.Alpha(0.9f));
    }
}
