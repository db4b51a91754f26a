/*
 * Paints standing ice crystals, the frames in which one is crushed, and leftover splinters onto
 * the caller's canvas. Crystal lays down a mound and a joint glow, then paints the shards of one
 * variants row over them. Crush opens with a whitened, cracked crystal and from frame 1 on shows
 * chips thrown from the centre instead. Crush and Splinter share Chip, which draws around the
 * origin, so they move and turn the canvas first and restore it afterwards.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Ice crystals standing on a cell, their crush frames and the splinters they leave.</summary>
static class CrystalPainter
{
    /// <summary>
    /// Crush clamps its pieces to this area and CrackedCrystal tints exactly this rectangle. The
    /// other coordinates are plain numbers laid out for 128 by 160, so changing a constant does not
    /// rescale the art.
    /// </summary>
    public const int Width = 128, Height = 160;
    // Where the cell's centre falls in the crystal picture.
    public const float CellCentreY = 120;

    private static readonly SKColor lightTop = Palette.Hex(0xF4FEFF);
    private static readonly SKColor lightBase = Palette.Hex(0x8AEAFF);
    private static readonly SKColor darkTop = Palette.Hex(0x7ED8FA);
    private static readonly SKColor darkBase = Palette.Hex(0x2272CC);

    /// <summary>
    /// One row per crystal, in painting order: later shards cover earlier ones. Keep the tallest
    /// last, because Crystal hangs its sparkle on the final entry; in row 0 that puts it at (64 + 3
    /// - 2, 136 - 110 + 18) = (65, 44).
    /// </summary>
    private static readonly (float X, float Base, float Width, float Height, float Lean)[][] variants =
    [
        [(38, 134, 26, 58, -9), (91, 134, 28, 68, 9), (64, 136, 42, 110, 3)],
        [(42, 134, 30, 82, -7), (90, 134, 28, 72, 8), (66, 137, 34, 100, 2)],
        [(30, 136, 18, 36, -6), (84, 134, 32, 88, 10), (55, 137, 38, 116, -4)],
    ];

    public static void Crystal(SKCanvas c, int variant)
    {
        Base(c);
        var shards = variants[variant];
        // The shards are gathered into one path so that the translucent glow does not build up
        // where they overlap. It is drawn before them to stay behind the ice.
        using (var union = new SKPath())
        {
            foreach (var s in shards)
            {
                var (l, r, _) = Shapes.Shard(s.X, s.Base, s.Width, s.Height, s.Lean);
                union.AddPath(l);
                union.AddPath(r);
            }
            using var glow = Ink.Glow(Palette.Cyan.Alpha(0.5f), 7);
            c.DrawPath(union, glow);
        }
        foreach (var s in shards)
            Shard(c, s.X, s.Base, s.Width, s.Height, s.Lean, 1f);
        var tall = shards[^1];
        Gloss.Sparkle(c, tall.X + tall.Lean - 2, tall.Base - tall.Height + 18, 11, Palette.White);
    }

    /// <summary>Frame 0 flashes and cracks the crystal; later frames fling its pieces out and fade them.</summary>
    public static void Crush(SKCanvas c, int frame)
    {
        var centre = new SKPoint(64, 84);
        // Four entries each, so frame must be 0 to 3.
        float[] ring = [32, 44, 52, 57];
        float[] alpha = [1, 0.95f, 0.7f, 0.35f];
        using (var flash = Ink.Radial(centre.X, centre.Y, 64, Palette.White.Alpha(frame == 0 ? 0.8f : 0.45f * alpha[frame]), Palette.Cyan.Alpha(0)))
            c.DrawCircle(centre.X, centre.Y, 64, flash);
        using (var wave = Ink.Stroke(Palette.Frost.Alpha(0.9f - frame * 0.25f), 6 - frame * 1.3f))
            c.DrawCircle(centre.X, centre.Y, ring[frame], wave);
        if (frame == 0)
        {
            CrackedCrystal(c);
            return;
        }
        // The same seed on each frame gives every piece the same angle, size, turn and speed, so
        // the frames join into one movement. Adding, removing or reordering a Range call changes
        // all the values drawn after it, sparkles included.
        var rng = new Rng(77);
        const int pieces = 11;
        for (int i = 0; i < pieces; i++)
        {
            float a = i * 2 * MathF.PI / pieces + rng.Range(-0.25f, 0.25f);
            float start = rng.Range(6, 18), size = rng.Range(26, 40), turn = rng.Range(-50, 50), speed = rng.Range(0.8f, 1.25f);
            // Distance grows by 11 times the speed per frame: start 12 at speed 1 gives 34 on
            // frame 2. The margin is half the shrunken chip plus 2 for its outline; size 40 on
            // frame 3 gives 40 * 0.52 / 2 + 2 = 12.4.
            float d = start + frame * 11 * speed, margin = size * (1 - frame * 0.16f) / 2 + 2;
            // Pieces fly out and drop a little, but stay inside the picture.
            float x = Math.Clamp(centre.X + d * MathF.Cos(a), margin, Width - margin);
            float y = Math.Clamp(centre.Y + d * MathF.Sin(a) * 0.95f + frame * frame * 1.5f, margin, Height - margin);
            // A chip is scaled, then turned, then moved, the reverse of the calls. Translating
            // last would swing and shrink its position too.
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(turn * frame);
            c.Scale(1 - frame * 0.16f);
            Chip(c, size, alpha[frame], i % 3);
            c.Restore();
        }
        for (int i = 0; i < 5; i++)
        {
            float a = rng.Range(0, 2 * MathF.PI), d = ring[frame] * rng.Range(0.4f, 0.95f);
            Gloss.Sparkle(c, centre.X + d * MathF.Cos(a), centre.Y + d * MathF.Sin(a), 11 - frame * 2.5f, Palette.White.Alpha(alpha[frame]));
        }
    }

    private static void CrackedCrystal(SKCanvas c)
    {
        using var layer = new SKPaint();
        // The separate layer holds only the crystal, so SrcATop paints the white and the cracks
        // just where the crystal has pixels. Drawn straight on the canvas, they would also mark
        // the flash and ring that Crush has already put there.
        c.SaveLayer(layer);
        Crystal(c, 0);
        using (var white = Ink.Fill(Palette.White.Alpha(0.5f)))
        {
            white.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(0, 0, Width, Height, white);
        }
        using (var crack = Ink.Stroke(Palette.DeepBlue.Alpha(0.75f), 2.2f))
        {
            crack.BlendMode = SKBlendMode.SrcATop;
            using var path = new SKPath();
            path.MoveTo(64, 40);
            path.LineTo(58, 66);
            path.LineTo(70, 84);
            path.LineTo(60, 108);
            path.LineTo(66, 132);
            path.MoveTo(70, 84);
            path.LineTo(86, 96);
            path.MoveTo(58, 66);
            path.LineTo(44, 76);
            path.MoveTo(60, 108);
            path.LineTo(40, 118);
            c.DrawPath(path, crack);
        }
        c.Restore();
    }

    /// <summary>
    /// The variant also picks the chip shape, 0 to 2; any value other than 0 or 1 gives the group
    /// of three small chips.
    /// </summary>
    public static void Splinter(SKCanvas c, int variant)
    {
        using (var glow = Ink.Glow(Palette.Cyan.Alpha(0.55f), 6))
            c.DrawCircle(32, 32, 16, glow);
        switch (variant)
        {
            case 0:
                c.Save();
                c.Translate(32, 32);
                c.RotateDegrees(-25);
                Chip(c, 30, 1, 0);
                c.Restore();
                break;
            case 1:
                c.Save();
                c.Translate(32, 34);
                c.RotateDegrees(15);
                Chip(c, 26, 1, 1);
                c.Restore();
                break;
            default:
                foreach (var (x, y, size, turn) in new[] { (24f, 36f, 18f, -30f), (40f, 28f, 16f, 20f), (38f, 44f, 12f, 70f) })
                {
                    c.Save();
                    c.Translate(x, y);
                    c.RotateDegrees(turn);
                    Chip(c, size, 1, 2);
                    c.Restore();
                }
                break;
        }
    }

    private static void Base(SKCanvas c)
    {
        using (var shadow = Ink.Glow(Palette.Night.Alpha(0.4f), 5))
            c.DrawOval(new SKRect(18, 128, 110, 146), shadow);
        using var mound = Ink.Vertical(126, 144, Palette.White, Palette.Hex(0x9ADCF8));
        c.DrawOval(new SKRect(22, 126, 106, 143), mound);
    }

    private static void Shard(SKCanvas c, float x, float baseY, float width, float height, float lean, float alpha)
    {
        var (left, right, tip) = Shapes.Shard(x, baseY, width, height, lean);
        using (var lit = Ink.Vertical(tip.Y, baseY, lightTop.Alpha(alpha), lightBase.Alpha(alpha)))
            c.DrawPath(left, lit);
        using (var shade = Ink.Vertical(tip.Y, baseY, darkTop.Alpha(alpha), darkBase.Alpha(alpha)))
            c.DrawPath(right, shade);

        // A shine on the left face. Higher corners take a larger share of the lean (0.2 at a fifth
        // of the height, 0.7 at four fifths), so the streak slants with the shard.
        using var streak = Shapes.Polygon(
            new SKPoint(x - width * 0.28f + lean * 0.5f, baseY - height * 0.62f),
            new SKPoint(x - width * 0.12f + lean * 0.7f, baseY - height * 0.8f),
            new SKPoint(x - width * 0.1f + lean * 0.35f, baseY - height * 0.35f),
            new SKPoint(x - width * 0.26f + lean * 0.2f, baseY - height * 0.2f));
        using (var shine = Ink.Fill(Palette.White.Alpha(0.55f * alpha)))
            c.DrawPath(streak, shine);

        // The dark outline follows the joined faces, which keeps it off the ridge between them.
        // The white stroke around the left face comes afterwards, so it lies on top and picks out
        // that ridge.
        using var whole = Shapes.Union(left, right);
        Gloss.Outline(c, whole, Palette.Hex(0x0E3E7A).Alpha(0.75f * alpha), 2f);
        using var edge = Ink.Stroke(Palette.White.Alpha(0.9f * alpha), 1.6f);
        c.DrawPath(left, edge);
        left.Dispose();
        right.Dispose();
    }

    /// <summary>A small two-faced ice chip centred on the origin.</summary>
    private static void Chip(SKCanvas c, float size, float alpha, int shape)
    {
        float h = size / 2;
        SKPoint[] outline = shape switch
        {
            0 => [new(0, -h), new(h * 0.45f, 0), new(0, h), new(-h * 0.45f, 0)],
            1 => [new(-h * 0.2f, -h), new(h * 0.7f, h * 0.6f), new(-h * 0.7f, h * 0.4f)],
            _ => [new(0, -h * 0.8f), new(h * 0.7f, -h * 0.1f), new(h * 0.2f, h * 0.8f), new(-h * 0.6f, h * 0.3f)],
        };
        using var full = Shapes.Polygon(outline);
        using (var lit = Ink.Linear(-h, -h, h, h, lightTop.Alpha(alpha), lightBase.Alpha(alpha), darkBase.Alpha(alpha)))
            c.DrawPath(full, lit);
        // The facet runs from the first two corners to the origin, so a new shape needs its top
        // corner first and its right-hand neighbour second.
        using var half = Shapes.Polygon(outline[0], outline[1], new SKPoint(0, 0));
        using (var bright = Ink.Fill(Palette.White.Alpha(0.6f * alpha)))
            c.DrawPath(half, bright);
        Gloss.Outline(c, full, Palette.White.Alpha(0.85f * alpha), 1.2f);
    }
}
