using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>A portrait sky per level: gradient, stars, aurora, an optional moon and three ranges of icy peaks.</summary>
static class BackgroundPainter
{
    public const int Width = 540, Height = 960;

    public static void Paint(SKCanvas c, LevelMood mood)
    {
        var rng = new Rng(mood.Seed);
        using (var sky = Ink.Linear(0, 0, 0, Height, [mood.SkyTop, mood.SkyMiddle, mood.SkyBottom], [0f, 0.5f, 0.8f]))
            c.DrawRect(0, 0, Width, Height, sky);
        Stars(c, rng, mood.StarDensity);
        Aurora(c, rng, mood);
        if (mood.Moon)
            Moon(c, rng.Range(90, 450), rng.Range(80, 180));
        Haze(c, 690, mood.SkyBottom.Lighter(0.3f).Alpha(0.5f));
        Range(c, rng, 720, 130, 7, Palette.Mix(mood.PeakFar, mood.SkyBottom, 0.35f), mood.PeakFar.Lighter(0.55f));
        Haze(c, 760, mood.SkyBottom.Alpha(0.45f));
        Range(c, rng, 800, 150, 5, Palette.Mix(mood.PeakFar, mood.PeakNear, 0.5f), mood.PeakFar.Lighter(0.65f));
        Haze(c, 830, mood.SkyBottom.Alpha(0.3f));
        Range(c, rng, 890, 150, 4, mood.PeakNear, mood.PeakNear.Lighter(0.75f));
        using (var mist = Ink.Vertical(860, Height, mood.SkyBottom.Alpha(0), mood.SkyBottom.Alpha(0.55f)))
            c.DrawRect(0, 860, Width, Height - 860, mist);
        using var vignette = Ink.Radial(Width / 2f, Height * 0.42f, Height * 0.8f,
            [SKColors.Transparent, SKColors.Transparent, Palette.Night.Alpha(0.4f)], [0f, 0.62f, 1f]);
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    private static void Stars(SKCanvas c, Rng rng, float density)
    {
        int count = (int)(220 * density);
        using var dot = Ink.Fill(Palette.White);
        for (int i = 0; i < count; i++)
        {
            float y = Height * 0.7f * rng.Next() * rng.Next() + rng.Range(0, 40);
            float x = rng.Range(0, Width), size = rng.Range(0.6f, 1.8f);
            dot.Color = Palette.Mix(Palette.White, Palette.Ice, rng.Next()).Alpha(rng.Range(0.3f, 1f) * (1 - y / Height));
            c.DrawCircle(x, y, size, dot);
        }
        for (int i = 0; i < 6 * density; i++)
            Gloss.Sparkle(c, rng.Range(20, Width - 20), rng.Range(20, Height * 0.45f), rng.Range(5, 9), Palette.White.Alpha(0.9f));
    }

    private static void Moon(SKCanvas c, float x, float y)
    {
        using (var halo = Ink.Radial(x, y, 110, Palette.Ice.Alpha(0.35f), Palette.Ice.Alpha(0)))
            c.DrawCircle(x, y, 110, halo);
        using var disc = Shapes.Circle(x, y, 34);
        using (var fill = Ink.Radial(x - 10, y - 12, 44, Palette.White, Palette.Hex(0xDDEEFF), Palette.Hex(0xA8C4E8)))
            c.DrawPath(disc, fill);
        c.Save();
        c.ClipPath(disc, antialias: true);
        using (var crater = Ink.Fill(Palette.Hex(0x9AB4DC).Alpha(0.45f)))
        {
            c.DrawCircle(x + 10, y + 6, 8, crater);
            c.DrawCircle(x - 12, y + 14, 5, crater);
            c.DrawCircle(x + 4, y - 16, 4, crater);
        }
        c.Restore();
    }

    /// <summary>Curtains of light: bright at their lower hem, fading up, folded by slow waves.</summary>
    private static void Aurora(SKCanvas c, Rng rng, LevelMood mood)
    {
        using var soften = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(2.5f, 2.5f) };
        c.SaveLayer(soften);
        for (int band = 0; band < 3; band++)
        {
            float baseY = rng.Range(200, 380) + band * 60, amplitude = rng.Range(25, 60), phase = rng.Range(0, 6.28f);
            float length = rng.Range(110, 190);
            var colour = band == 1 ? mood.AuroraEdge : mood.Aurora;
            float Curve(float x) => baseY + amplitude * MathF.Sin(x / 150f + phase) + 14 * MathF.Sin(x / 53f + phase * 2);

            using var ray = Ink.Stroke(colour, 2.6f, round: false);
            for (float x = -4; x <= Width + 4; x += 2)
            {
                float fold = 0.5f + 0.5f * MathF.Sin(x / 23f + phase * 3) * MathF.Sin(x / 71f + phase);
                float fade = MathF.Min(1, MathF.Min(x + 40, Width + 40 - x) / 160f);
                float strength = (0.12f + 0.4f * fold) * fade, y = Curve(x);
                float top = y - length * (0.55f + 0.45f * MathF.Sin(x / 41f + phase * 1.7f) * MathF.Sin(x / 17f));
                ray.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x, top),
                    [colour.Lighter(0.35f).Alpha(strength), colour.Alpha(strength * 0.6f), colour.Alpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
                c.DrawLine(x, y + 4, x, top, ray);
            }
            using var hem = new SKPath();
            for (float x = -20; x <= Width + 20; x += 6)
            {
                if (x == -20) hem.MoveTo(x, Curve(x)); else hem.LineTo(x, Curve(x));
            }
            using var glow = Ink.Stroke(colour.Lighter(0.5f).Alpha(0.25f), 8).Blurred(6);
            c.DrawPath(hem, glow);
        }
        c.Restore();
    }

    private static void Haze(SKCanvas c, float y, SKColor colour)
    {
        using var haze = Ink.Vertical(y - 60, y + 60, colour.WithAlpha(0), colour, colour.WithAlpha(0));
        c.DrawRect(0, y - 60, Width, 120, haze);
    }

    /// <summary>A row of faceted peaks: a lit left flank, a shaded right flank and snow on the tips.</summary>
    private static void Range(SKCanvas c, Rng rng, float baseY, float maxHeight, int peaks, SKColor colour, SKColor snow)
    {
        float step = (Width + 120f) / peaks;
        var tops = new List<SKPoint>();
        var ridge = new List<SKPoint> { new(-60, baseY - rng.Range(0.1f, 0.3f) * maxHeight) };
        for (int i = 0; i < peaks; i++)
        {
            var top = new SKPoint(-60 + step * (i + 0.5f) + rng.Range(-0.2f, 0.2f) * step, baseY - maxHeight * rng.Range(0.5f, 1f));
            var valley = new SKPoint(-60 + step * (i + 1), baseY - maxHeight * rng.Range(0.05f, 0.3f));
            ridge.Add(Between(ridge[^1], top, rng));
            ridge.Add(top);
            ridge.Add(Between(top, valley, rng));
            ridge.Add(valley);
            tops.Add(top);
        }
        using var silhouette = new SKPath();
        silhouette.MoveTo(-60, Height);
        foreach (var point in ridge)
            silhouette.LineTo(point);
        silhouette.LineTo(Width + 60, Height);
        silhouette.Close();
        using (var fill = Ink.Vertical(baseY - maxHeight, Height, colour, colour.Darker(0.4f)))
            c.DrawPath(silhouette, fill);

        c.Save();
        c.ClipPath(silhouette, antialias: true);
        using var shade = Ink.Vertical(baseY - maxHeight, baseY + 40, Palette.Night.Alpha(0.3f), Palette.Night.Alpha(0));
        using var cap = Ink.Vertical(baseY - maxHeight, baseY - maxHeight * 0.25f, snow, snow.Alpha(0.75f));
        for (int i = 0; i < peaks; i++)
        {
            var top = tops[i];
            var valley = ridge[4 * i + 4];
            using var flank = Shapes.Polygon(top, ridge[4 * i + 3], valley, new SKPoint(valley.X, Height), new SKPoint(top.X + (valley.X - top.X) * 0.2f, Height));
            c.DrawPath(flank, shade);
            float d = (baseY - top.Y) * 0.32f;
            using var snowCap = Shapes.Polygon(new SKPoint(top.X, top.Y - 4), new SKPoint(top.X + d * 1.6f, top.Y + d * 1.1f), new SKPoint(top.X + d * 0.6f, top.Y + d * 0.75f),
                new SKPoint(top.X + d * 0.2f, top.Y + d * 1.05f), new SKPoint(top.X - d * 0.3f, top.Y + d * 0.7f), new SKPoint(top.X - d * 0.8f, top.Y + d * 0.95f),
                new SKPoint(top.X - d * 1.6f, top.Y + d * 0.8f));
            c.DrawPath(snowCap, cap);
        }
        c.Restore();
        using var rim = Ink.Stroke(snow.Alpha(0.45f), 1.5f);
        c.DrawPath(silhouette, rim);
    }

    /// <summary>A point partway along a slope, nudged so the ridge is not a ruler-straight line.</summary>
    private static SKPoint Between(SKPoint a, SKPoint b, Rng rng)
    {
        float t = rng.Range(0.35f, 0.65f);
        return new SKPoint(a.X + (b.X - a.X) * t + rng.Range(-6, 6), a.Y + (b.Y - a.Y) * t + rng.Range(-14, 8));
    }
}
