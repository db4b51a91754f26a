/*
 * Draws the two-line logo over a soft oval halo. Paint calls Word once per line; Word joins the
 * letters' centre lines from LogoGlyphs into one path and strokes that path again and again, from
 * wide and dark to narrow and light. Because a whole word shares one path, a layer lies beneath
 * the next for all its letters, and no outline covers a neighbour's face.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The game's name in chunky rounded ice letters on two lines, extruded in night blue.</summary>
static class LogoPainter
{
    public const int Width = 960, Height = 540;
    /// <summary>
    /// Both are fractions of the letter height.
    /// </summary>
    private const float stroke = 0.26f, spacing = 0.16f;

    public static void Paint(SKCanvas c)
    {
        using (var halo = Ink.Glow(Palette.Cyan.Alpha(0.3f), 40))
            c.DrawOval(new SKRect(120, 110, Width - 120, Height - 110), halo);
        Word(c, "FROST", 84, 150, Palette.White, Palette.Ice, Palette.Hex(0x7ED8FF));
        Word(c, "CLIMB", 300, 146, Palette.Hex(0xC8F6FF), Palette.Cyan, Palette.Azure);
        Gloss.Sparkle(c, 820, 130, 26, Palette.White);
        Gloss.Sparkle(c, 150, 300, 18, Palette.Ice);
        Gloss.Sparkle(c, 770, 470, 14, Palette.White);
    }

    private static void Word(SKCanvas c, string word, float top, float letterHeight, SKColor light, SKColor mid, SKColor dark)
    {
        // ToList runs Get once per letter; a lazy query would build new paths for the sum and
        // again for the loop.
        var glyphs = word.Select(LogoGlyphs.Get).ToList();
        // For FROST the widths sum to 3.6 and four gaps of 0.42 add 1.68. That gives 5.28 * 150 =
        // 792 pixels, so x starts at 84.
        float total = glyphs.Sum(g => g.Width) + (glyphs.Count - 1) * (stroke + spacing);
        float scale = letterHeight;
        float x = (Width - total * scale) / 2;
        using var path = new SKPath();
        foreach (var (glyph, width) in glyphs)
        {
            // Scales first and moves second; the other way round, the offset would be scaled as
            // well.
            glyph.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(x, top)));
            path.AddPath(glyph);
            x += (width + stroke + spacing) * scale;
            glyph.Dispose();
        }
        float thick = stroke * scale, depth = scale * 0.09f;

        using (var shadow = Ink.Stroke(Palette.Night.Alpha(0.5f), thick + 22).Blurred(10))
            Draw(c, path, shadow, depth + 10);
        using (var extrude = Ink.Stroke(Palette.Navy, thick + 16))
        {
            // Goes from the deepest copy to the nearest, so nearer ones cover it. At height 150, d
            // runs 13.5, 11.5 down to 1.5 while the blend factor climbs from 0 to about 0.89.
            for (float d = depth; d > 0; d -= 2)
            {
                extrude.Color = Palette.Mix(Palette.Night, Palette.DeepBlue, 1 - d / depth);
                Draw(c, path, extrude, d);
            }
        }
        using (var outline = Ink.Stroke(Palette.Navy, thick + 16))
            c.DrawPath(path, outline);
        // Leaves 3 pixels of white around the fill, inside the 8 pixel navy outline.
        using (var rim = Ink.Stroke(Palette.White, thick + 6))
            c.DrawPath(path, rim);
        using (var fill = Ink.Stroke(Palette.White, thick).WithShader(SKShader.CreateLinearGradient(
            new SKPoint(0, top - thick / 2), new SKPoint(0, top + scale + thick / 2), [light, mid, dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            c.DrawPath(path, fill);
        using (var shine = Ink.Stroke(Palette.White, thick * 0.3f).WithShader(SKShader.CreateLinearGradient(
            new SKPoint(0, top - thick / 2), new SKPoint(0, top + scale * 0.5f), [Palette.White.Alpha(0.9f), Palette.White.Alpha(0)], null, SKShaderTileMode.Clamp)))
            Draw(c, path, shine, -thick * 0.18f);
    }

    private static void Draw(SKCanvas c, SKPath path, SKPaint paint, float dy)
    {
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }
}
