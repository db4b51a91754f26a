/*
 * Paints a pointing glove with two tap arcs above its fingertip and a coloured cuff at the wrist.
 * Outline merges the finger, palm, knuckles and thumb into one path, which Paint uses for the
 * shadow, the fill and the contour.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The swipe hint: a gloved hand whose index fingertip marks the touch point.</summary>
static class HandPainter
{
    /// <summary>
    /// The tip lies on the middle line of the index finger (100 to 136) and 4 below its top edge at
    /// 22. Moving the finger in Outline means changing these too.
    /// </summary>
    public const float TipX = 118, TipY = 26;

    public static void Paint(SKCanvas c)
    {
        using (var tap = Ink.Stroke(Palette.White.Alpha(0.8f), 5))
        {
            // Both arcs are centred on 270 degrees, straight up: 200 + 70 and 205 + 65.
            c.DrawArc(new SKRect(TipX - 34, TipY - 20, TipX + 34, TipY + 48), 200, 140, false, tap);
            tap.Color = Palette.White.Alpha(0.45f);
            c.DrawArc(new SKRect(TipX - 54, TipY - 32, TipX + 54, TipY + 60), 205, 130, false, tap);
        }
        using var hand = Outline();
        Gloss.Shadow(c, hand, 8, 6, 0.45f);
        using (var glove = Ink.Linear(90, 20, 190, 230, Palette.White, Palette.Frost, Palette.Hex(0xBFDDF4)))
            c.DrawPath(hand, glove);
        // Merging the parts removes the edges between the fingers, so these lines draw the folds
        // back in.
        using (var crease = Ink.Stroke(Palette.Navy.Alpha(0.45f), 3))
        {
            c.DrawLine(138, 124, 138, 146, crease);
            c.DrawLine(162, 128, 162, 152, crease);
            c.DrawArc(new SKRect(96, 150, 140, 190), 200, 90, false, crease);
        }
        using var cuff = Shapes.RoundRect(96, 200, 184, 238, 12);
        using (var band = Ink.Vertical(200, 238, Palette.Cyan, Palette.Azure))
            c.DrawPath(cuff, band);
        Gloss.Outline(c, cuff, Palette.Navy, 5);
        Gloss.Outline(c, hand, Palette.Navy, 6);
        using (var nail = Ink.Fill(Palette.White.Alpha(0.8f)))
            c.DrawOval(new SKRect(108, 34, 122, 56), nail);
    }

    private static SKPath Outline()
    {
        var hand = Shapes.RoundRect(100, 22, 136, 150, 18);
        using var palm = Shapes.RoundRect(88, 108, 186, 212, 34);
        using var knuckle1 = Shapes.RoundRect(132, 102, 162, 152, 15);
        using var knuckle2 = Shapes.RoundRect(158, 112, 188, 158, 15);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(64, 120, 98, 184), 17, 17);
        // The thumb is a capsule turned 40 degrees anticlockwise about its own centre (81, 152),
        // so its upper end points left.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-40, 81, 152));
        foreach (var part in new[] { palm, knuckle1, knuckle2, thumb })
        {
            var joined = Shapes.Union(hand, part);
            // Union may hand back its first argument, so the old path is disposed only when a
            // different one came out. The caller owns the final path and must dispose it.
            if (!ReferenceEquals(joined, hand))
                hand.Dispose();
            hand = joined;
        }
        return hand;
    }
}
