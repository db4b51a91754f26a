/*
 * Paints one tile of the laser line whose left and right edges match. Paint lays down the blurred
 * bands and the two filaments across three tile widths, from -Width to 2 * Width, then draws the
 * lamps and sparks in three copies one Width apart. Whatever crosses one edge of the tile is
 * therefore also drawn entering at the other. Any new element has to follow one of these two
 * schemes, or a seam will show.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The laser line ("Iceberg"): a hot beam strung between frosted lamps, seamless when tiled sideways.</summary>
static class LaserPainter
{
    public const int Width = 512, Height = 128;
    private const float beam = Height / 2f;
    private const int lamps = 4;

    public static void Paint(SKCanvas c)
    {
        // Everything spans three periods so blurs and curves meet themselves at the seams.
        using (var haze = Ink.Glow(Palette.Laser.Alpha(0.4f), 16))
            c.DrawRect(new SKRect(-Width, beam - 30, 2 * Width, beam + 30), haze);
        using (var glow = Ink.Glow(Palette.LaserGlow.Alpha(0.95f), 6))
            c.DrawRect(new SKRect(-Width, beam - 11, 2 * Width, beam + 11), glow);
        // The periods must divide Width for the curve to repeat at the seam: 512 / 256 = 2 waves
        // here and 512 / 128 = 4 below.
        Filament(c, 256, 6, 0, Palette.Hex(0xFFB060).Alpha(0.7f), 2.2f);
        Filament(c, 128, 4, MathF.PI / 2, Palette.Hex(0xFFD8A0).Alpha(0.55f), 1.6f);
        using (var core = Ink.Glow(Palette.LaserCore, 0.8f))
            c.DrawRect(new SKRect(-Width, beam - 4, 2 * Width, beam + 4), core);

        for (int copy = -1; copy <= 1; copy++)
        {
            c.Save();
            c.Translate(copy * Width, 0);
            // Lamps sit in the middle of equal slots, at x = 64, 192, 320 and 448, so the spacing
            // stays 128 across the seam too.
            for (int i = 0; i < lamps; i++)
                Lamp(c, (i + 0.5f) * Width / lamps);
            Sparks(c);
            c.Restore();
        }
    }

    private static void Filament(SKCanvas c, float period, float amplitude, float phase, SKColor color, float width)
    {
        using var path = new SKPath();
        for (float x = -Width; x <= 2 * Width; x += 4)
        {
            float y = beam + amplitude * MathF.Sin(2 * MathF.PI * x / period + phase);
            // Comparing floats is exact here because x is still the very value the loop began
            // with.
            if (x == -Width) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        using var stroke = Ink.Stroke(color, width).Blurred(0.6f);
        c.DrawPath(path, stroke);
    }

    /// <summary>A frosted ice housing with a hot heart, one of the lamps the line is hung on.</summary>
    private static void Lamp(SKCanvas c, float x)
    {
        using (var heat = Ink.Glow(Palette.Laser.Alpha(0.55f), 12))
            c.DrawCircle(x, beam, 26, heat);
        using var housing = Shapes.Polygon(new SKPoint(x, beam - 30), new SKPoint(x + 15, beam), new SKPoint(x, beam + 30), new SKPoint(x - 15, beam));
        Gloss.Shadow(c, housing, 4, 3, 0.4f);
        using (var ice = Ink.Linear(x - 15, beam - 30, x + 15, beam + 30, Palette.White, Palette.Ice, Palette.Hex(0x4A9AD8)))
            c.DrawPath(housing, ice);
        using (var core = Ink.Radial(x, beam, 12, Palette.White, Palette.LaserCore, Palette.LaserGlow.Alpha(0.2f)))
            c.DrawCircle(x, beam, 10, core);
        // Covers part of the upper left face in pale white, so the flat diamond looks cut and lit
        // from that side.
        using var facet = Shapes.Polygon(new SKPoint(x, beam - 30), new SKPoint(x - 15, beam), new SKPoint(x - 5, beam));
        using (var lit = Ink.Fill(Palette.White.Alpha(0.55f)))
            c.DrawPath(facet, lit);
        Gloss.Outline(c, housing, Palette.Navy.Alpha(0.8f), 2);
    }

    private static void Sparks(SKCanvas c)
    {
        // A new generator with the same seed on every call gives the three copies the same sparks.
        // Sharing one generator between the calls would break the match at the edges.
        var rng = new Rng(7);
        using var spark = Ink.Fill(Palette.LaserCore);
        for (int i = 0; i < 26; i++)
        {
            // The order of these draws fixes the pattern; adding or swapping one moves the sparks
            // that follow.
            float x = rng.Range(0, Width), y = beam + rng.Range(-20, 20), r = rng.Range(1, 2.6f);
            spark.Color = Palette.Hex(0xFFD8A0).Alpha(rng.Range(0.35f, 0.9f));
            c.DrawCircle(x, y, r, spark);
        }
    }
}
