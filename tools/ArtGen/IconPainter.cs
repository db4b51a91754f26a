/*
 * Draws button pictograms, two kinds of coin, and full or empty hearts. The pictograms build a
 * path scaled by s and pass it to Glyph for solid shapes or StrokeGlyph for lines, which add the
 * same drop shadow and white colour. Both coins go through Coin, which takes their colours and a
 * function that builds the emblem. Coins and hearts use half the size as the centre on both axes,
 * so they expect a square picture.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>White pictograms for buttons, coins and hearts; each icon is centred on (cx, cy) with half-size s.</summary>
static class IconPainter
{
    public static void Gear(SKCanvas c, float cx, float cy, float s)
    {
        var body = Shapes.Circle(cx, cy, s * 0.74f);
        for (int i = 0; i < 8; i++)
        {
            // Each tooth starts at 0.55 s, well inside the body's 0.74 s radius, so the union
            // leaves no gap. It is built at the top and then turned in steps of 45 degrees about
            // the gear's centre.
            using var tooth = Shapes.RoundRect(cx - s * 0.17f, cy - s * 1.02f, cx + s * 0.17f, cy - s * 0.55f, s * 0.06f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, cx, cy));
            var joined = Shapes.Union(body, tooth);
            // Dispose the previous body only if Union returned another path; otherwise the one
            // still in use would be lost.
            if (!ReferenceEquals(joined, body))
                body.Dispose();
            body = joined;
        }
        using var hole = Shapes.Circle(cx, cy, s * 0.32f);
        using var gear = Shapes.Minus(body, hole);
        body.Dispose();
        Glyph(c, gear, s);
    }

    public static void Speaker(SKCanvas c, float cx, float cy, float s, bool on)
    {
        // The cone moves left to make room for the marks, further when the waves are shown. With x
        // at cx - 0.35 s, the outer wave ends at cx + 0.7 s; when off, the small cross is centred
        // on cx + 0.5 s.
        float x = cx - s * (on ? 0.35f : 0.25f);
        using var cone = Shapes.Polygon(new SKPoint(x - s * 0.7f, cy - s * 0.3f), new SKPoint(x - s * 0.25f, cy - s * 0.3f), new SKPoint(x + s * 0.25f, cy - s * 0.75f),
            new SKPoint(x + s * 0.25f, cy + s * 0.75f), new SKPoint(x - s * 0.25f, cy + s * 0.3f), new SKPoint(x - s * 0.7f, cy + s * 0.3f));
        Glyph(c, cone, s);
        using var marks = new SKPath();
        if (on)
        {
            // The arcs run from -50 to 50 degrees, opening evenly to the right.
            marks.AddArc(new SKRect(x - s * 0.2f, cy - s * 0.45f, x + s * 0.7f, cy + s * 0.45f), -50, 100);
            marks.AddArc(new SKRect(x - s * 0.45f, cy - s * 0.8f, x + s * 1.05f, cy + s * 0.8f), -50, 100);
        }
        else
        {
            float mx = x + s * 0.75f;
            marks.MoveTo(mx - s * 0.3f, cy - s * 0.3f);
            marks.LineTo(mx + s * 0.3f, cy + s * 0.3f);
            marks.MoveTo(mx + s * 0.3f, cy - s * 0.3f);
            marks.LineTo(mx - s * 0.3f, cy + s * 0.3f);
        }
        StrokeGlyph(c, marks, s * 0.18f, s);
    }

    public static void Phone(SKCanvas c, float cx, float cy, float s, bool on)
    {
        using var body = Shapes.RoundRect(cx - s * 0.38f, cy - s * 0.7f, cx + s * 0.38f, cy + s * 0.7f, s * 0.14f);
        using var screen = Shapes.RoundRect(cx - s * 0.26f, cy - s * 0.52f, cx + s * 0.26f, cy + s * 0.42f, s * 0.05f);
        // The screen is cut out rather than painted, so the button behind shows through it.
        using var phone = Shapes.Minus(body, screen);
        Glyph(c, phone, s);
        using var marks = new SKPath();
        if (on)
        {
            // The side factor mirrors the zigzag: it swings between 0.62 s and 0.76 s from the
            // centre, clear of the body's edge at 0.38 s.
            foreach (float side in new[] { -1f, 1f })
            {
                float x = cx + side * s * 0.62f;
                marks.MoveTo(x, cy - s * 0.45f);
                marks.LineTo(x + side * s * 0.14f, cy - s * 0.22f);
                marks.LineTo(x, cy);
                marks.LineTo(x + side * s * 0.14f, cy + s * 0.22f);
                marks.LineTo(x, cy + s * 0.45f);
            }
        }
        else
        {
            marks.MoveTo(cx - s * 0.75f, cy - s * 0.75f);
            marks.LineTo(cx + s * 0.75f, cy + s * 0.75f);
        }
        StrokeGlyph(c, marks, s * 0.15f, s);
    }

    /// <summary>A chevron pointing along the angle, in degrees clockwise from the right.</summary>
    public static void Chevron(SKCanvas c, float cx, float cy, float s, float degrees)
    {
        using var path = new SKPath();
        path.MoveTo(-s * 0.3f, -s * 0.62f);
        path.LineTo(s * 0.36f, 0);
        path.LineTo(-s * 0.3f, s * 0.62f);
        // The path is built around the origin, turned, and only then moved into place. The other
        // order would swing the icon around the canvas corner. At 90 degrees the tip (0.36 s, 0)
        // becomes (0, 0.36 s), pointing down.
        path.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        StrokeGlyph(c, path, s * 0.3f, s);
    }

    public static void Cross(SKCanvas c, float cx, float cy, float s)
    {
        // Both bars share one path, so the translucent shadow is stroked once and does not darken
        // where they cross.
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.5f, cy - s * 0.5f);
        path.LineTo(cx + s * 0.5f, cy + s * 0.5f);
        path.MoveTo(cx + s * 0.5f, cy - s * 0.5f);
        path.LineTo(cx - s * 0.5f, cy + s * 0.5f);
        StrokeGlyph(c, path, s * 0.3f, s);
    }

    public static void Check(SKCanvas c, float cx, float cy, float s)
    {
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.6f, cy + s * 0.02f);
        path.LineTo(cx - s * 0.15f, cy + s * 0.45f);
        path.LineTo(cx + s * 0.62f, cy - s * 0.45f);
        StrokeGlyph(c, path, s * 0.3f, s);
    }

    /// <summary>The soft coin: a frosted silver-blue disc with an ice gem.</summary>
    public static void CoinSoft(SKCanvas c, int size) => Coin(c, size,
        Palette.Hex(0xF2FCFF), Palette.Hex(0x6AB4E8), Palette.Hex(0x1E5AA8), Palette.Hex(0xC8F0FF), Palette.Hex(0x3A90D8),
        (cx, cy, r) => Shapes.Polygon(new SKPoint(cx, cy - r), new SKPoint(cx + r * 0.7f, cy - r * 0.2f), new SKPoint(cx, cy + r), new SKPoint(cx - r * 0.7f, cy - r * 0.2f)));

    /// <summary>
    /// Coin calls the function with the centre and the emblem radius and disposes the path it gets,
    /// so each call must build a new one. The star is shifted down by 6% of that radius.
    /// </summary>
    public static void CoinGold(SKCanvas c, int size) => Coin(c, size,
        Palette.Hex(0xFFF6C0), Palette.Gold, Palette.Hex(0xB0600A), Palette.Hex(0xFFE27A), Palette.Hex(0xF0A020),
        (cx, cy, r) => Shapes.Star(cx, cy + r * 0.06f, r, r * 0.45f, 5));

    public static void Heart(SKCanvas c, int size, bool full)
    {
        float cx = size / 2f;
        // Both states use the same path, so a heart does not shift when it switches between full
        // and empty.
        using var heart = Shapes.Heart(cx, cx + 2, size * 0.78f);
        if (full)
        {
            Gloss.Shadow(c, heart, 3, 3, 0.45f);
            // The gradient centre sits up and to the left, at (35, 30) for size 100, which puts
            // the light side where the glint goes.
            using (var fill = Ink.Radial(cx - size * 0.15f, cx - size * 0.2f, size * 0.75f, Palette.Hex(0xFF9AB0), Palette.Heart, Palette.Hex(0xB8103A)))
                c.DrawPath(heart, fill);
            Gloss.TopShine(c, heart, 0.6f, 0.45f, 0.15f);
            Gloss.Outline(c, heart, Palette.Hex(0x5A0418), 3);
            Gloss.Glint(c, cx - size * 0.2f, cx - size * 0.16f, size * 0.05f);
        }
        else
        {
            using (var fill = Ink.Fill(Palette.Night.Alpha(0.55f)))
                c.DrawPath(heart, fill);
            using (var inset = Ink.Stroke(Palette.Night.Alpha(0.6f), 4).Blurred(2))
                c.DrawPath(heart, inset);
            Gloss.Outline(c, heart, Palette.Ice.Alpha(0.8f), 3);
        }
    }

    private static void Coin(SKCanvas c, int size, SKColor light, SKColor mid, SKColor dark, SKColor faceLight, SKColor faceDark, Func<float, float, float, SKPath> emblem)
    {
        // The 5 pixels around the disc leave room for the outline and shadow, so size must be
        // above 10. Size 64 gives a radius of 27, a face of 20.5 and an emblem of 12.4.
        float cx = size / 2f, r = size / 2f - 5;
        using var disc = Shapes.Circle(cx, cx, r);
        Gloss.Shadow(c, disc, 3, 2.5f, 0.45f);
        using (var rim = Ink.Linear(cx - r, cx - r, cx + r, cx + r, light, mid, dark))
            c.DrawPath(disc, rim);
        // This gradient runs from bottom right to top left, against the rim's direction, so the
        // face looks sunk into the coin.
        using (var face = Ink.Linear(cx + r, cx + r, cx - r, cx - r, faceLight, faceDark))
            c.DrawCircle(cx, cx, r * 0.76f, face);
        using (var groove = Ink.Stroke(dark.Alpha(0.6f), 2))
            c.DrawCircle(cx, cx, r * 0.76f, groove);
        using var mark = emblem(cx, cx, r * 0.46f);
        using (var shadow = Ink.Fill(dark.Alpha(0.55f)))
        {
            c.Save();
            c.Translate(1.5f, 2);
            c.DrawPath(mark, shadow);
            c.Restore();
        }
        using (var fill = Ink.Vertical(cx - r * 0.5f, cx + r * 0.5f, Palette.White, light))
            c.DrawPath(mark, fill);
        // The shine comes after the emblem so that it covers face and emblem alike, like one
        // polished surface.
        Gloss.TopShine(c, disc, 0.45f, 0.5f, 0.12f);
        Gloss.Outline(c, disc, dark.Darker(0.5f), 2.5f);
        Gloss.Sparkle(c, cx + r * 0.55f, cx - r * 0.55f, r * 0.3f, Palette.White);
    }

    private static void Glyph(SKCanvas c, SKPath path, float s)
    {
        using (var shadow = Ink.Fill(Palette.Night.Alpha(0.45f)))
        {
            c.Save();
            // The shadow drops by 8% of the half-size, 4 pixels at s = 50. Restoring the canvas
            // before the white fill keeps the icon itself in place.
            c.Translate(0, s * 0.08f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using var fill = Ink.Fill(Palette.White);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// The line width is separate from s, which sets only the shadow's drop. Shadow and line use
    /// the same width so that their shapes match.
    /// </summary>
    private static void StrokeGlyph(SKCanvas c, SKPath path, float width, float s)
    {
        using (var shadow = Ink.Stroke(Palette.Night.Alpha(0.45f), width))
        {
            c.Save();
            c.Translate(0, s * 0.08f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using var stroke = Ink.Stroke(Palette.White, width);
        c.DrawPath(path, stroke);
    }
}
