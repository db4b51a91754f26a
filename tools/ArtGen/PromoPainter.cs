/*
 * Composes the large pictures by layering painters from elsewhere in the set over gradients, back
 * to front, on a canvas the caller supplies. Painters that draw at their own origin and size are
 * positioned by moving and scaling the canvas, mostly through Place, which restores it afterwards.
 * The order of drawing decides what covers what. The card and banner pick skins by their index in
 * Skins.All, so reordering that list changes these pictures.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The large composed pictures: the curtain halves, the advertisement card and banner, and the window icon.</summary>
static class PromoPainter
{
    /// <summary>The left curtain; the right one is its mirror. Closed, the two halves of the medallion meet in the middle.</summary>
    public static void Curtain(SKCanvas c, int w, int h, bool right)
    {
        // Mirrors the canvas so that x lands on w - x. The drawing below treats x = w as the
        // meeting edge, which therefore falls at x = 0 on the right half.
        if (right)
        {
            c.Translate(w, 0);
            c.Scale(-1, 1);
        }
        using (var cloth = Ink.Vertical(0, h, Palette.Hex(0x123A7A), Palette.Navy, Palette.Night))
            c.DrawRect(0, 0, w, h, cloth);
        // The gradient repeats every 90 pixels, and its first and last colours are equal so the
        // pleats join without a seam.
        using (var pleat = Ink.Fill(SKColors.White).WithShader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(90, 0),
            [Palette.White.Alpha(0.07f), Palette.Night.Alpha(0.18f), Palette.White.Alpha(0.07f)], null, SKShaderTileMode.Repeat)))
            c.DrawRect(0, 0, w, h, pleat);
        using (var edgeGlow = Ink.Linear(w - 60, 0, w, 0, Palette.Cyan.Alpha(0), Palette.Cyan.Alpha(0.5f)))
            c.DrawRect(w - 60, 0, 60, h, edgeGlow);
        using (var edge = Ink.Fill(Palette.Frost))
            c.DrawRect(w - 10, 0, 10, h, edge);
        using (var line = Ink.Fill(Palette.Cyan))
            c.DrawRect(w - 16, 0, 4, h, line);

        // The medallion is centred on the meeting edge, so the canvas cuts off half of it and the
        // other curtain supplies the rest.
        float cy = h / 2f;
        using var medal = Shapes.Circle(w, cy, 210);
        Gloss.Shadow(c, medal, 8, 10, 0.5f);
        using (var fill = Ink.Radial(w - 70, cy - 80, 300, Palette.Hex(0x5AD8FF), Palette.Azure, Palette.DeepBlue))
            c.DrawPath(medal, fill);
        using (var ring = Ink.Stroke(Palette.Frost, 12))
            c.DrawCircle(w, cy, 194, ring);
        using (var flake = Ink.Stroke(Palette.White, 20))
        {
            // Six arms at 60 degree steps starting at 90 put two arms on the meeting edge. The set
            // is symmetric about that edge, so the mirrored halves join into one flake.
            for (int i = 0; i < 6; i++)
            {
                float a = (90 + i * 60) * MathF.PI / 180;
                float ex = w + 140 * MathF.Cos(a), ey = cy + 140 * MathF.Sin(a);
                c.DrawLine(w, cy, ex, ey, flake);
                float bx = w + 86 * MathF.Cos(a), by = cy + 86 * MathF.Sin(a);
                // Two twigs leave each arm 86 pixels out of its 140, turned 0.7 radians to either
                // side.
                for (int side = -1; side <= 1; side += 2)
                {
                    float b = a + side * 0.7f;
                    c.DrawLine(bx, by, bx + 42 * MathF.Cos(b), by + 42 * MathF.Sin(b), flake);
                }
            }
        }
        Gloss.TopShine(c, medal, 0.35f, 0.5f, 0.1f);
        Gloss.Outline(c, medal, Palette.Night, 5);
    }

    /// <summary>
    /// The local network's full-screen creative: a store promotion of the game itself, a level's
    /// ground and cliffs with a path of ice cells and a line-up of skins on it, under a light beam.
    /// The overlay writes the game's name and the buttons below it.
    /// </summary>
    public static void AdCard(SKCanvas c, int w, int h)
    {
        // The background is painted at its own size and stretched to this one; the restore keeps
        // that scale away from what follows.
        c.Save();
        c.Scale(w / (float)BackgroundPainter.Width, h / (float)BackgroundPainter.Height);
        BackgroundPainter.Paint(c, Levels.All[2]);
        c.Restore();
        float cell = w / 7f;
        for (int row = 0; row < 9; row++)
        {
            // The sine swings the path between columns 1 and 5 of the seven: row 0 gives 3, row 2
            // gives 3 + round(1.56) = 5, row 5 gives 1.
            int column = 3 + (int)MathF.Round(1.6f * MathF.Sin(row * 0.9f));
            // Tiles are drawn on a 128 unit square, hence the scale. A step of 0.92 cell is about
            // 117.8 of those units, close to the tile's drawn height of 118, so rows just touch.
            // The seed differs by row so the cracks do too.
            Place(c, column * cell, h - (row + 1) * cell * 0.92f, cell / 128f, cc => TilePainter.Tile(cc, Levels.All[2].Ground, (ulong)row + 1));
        }
        using (var beam = Ink.Radial(w / 2f, h * 0.5f, w * 0.75f, Palette.White.Alpha(0.35f), Palette.White.Alpha(0)))
            c.DrawCircle(w / 2f, h * 0.5f, w * 0.75f, beam);
        using (var podium = Ink.Vertical(h * 0.62f, h * 0.7f, Palette.Frost.Alpha(0.95f), Palette.Ice.Alpha(0.9f)))
            c.DrawOval(w / 2f, h * 0.66f, w * 0.42f, h * 0.045f, podium);
        // The small balls span 0.1 to 0.34 and 0.66 to 0.9 of the width, the big one 0.32 to 0.68.
        // It is drawn last so it stands in front where they overlap.
        float big = w * 0.36f, small = w * 0.24f;
        Place(c, w * 0.1f, h * 0.66f - small * 0.95f, small / BallPainter.Size, cc => BallPainter.Paint(cc, Skins.All[1]));
        Place(c, w * 0.9f - small, h * 0.66f - small * 0.95f, small / BallPainter.Size, cc => BallPainter.Paint(cc, Skins.All[2]));
        Place(c, (w - big) / 2f, h * 0.66f - big * 0.98f, big / BallPainter.Size, cc => BallPainter.Paint(cc, Skins.All[^1]));
        for (int i = 0; i < 7; i++)
            Gloss.Sparkle(c, w * (0.12f + 0.13f * i), h * (0.2f + 0.07f * (i % 3)), 10 + 4 * (i % 2), Palette.White);
        // Painted after the path and the balls so that it darkens the lower 28 percent, ending in
        // solid night.
        using (var fade = Ink.Vertical(h * 0.72f, h, Palette.Night.Alpha(0), Palette.Night))
            c.DrawRect(0, h * 0.72f, w, h * 0.28f, fade);
    }

    /// <summary>The banner strip: the default ball, room for the game's name and the network's, and a button.</summary>
    public static void AdBanner(SKCanvas c, int w, int h)
    {
        using var strip = Shapes.RoundRect(4, 4, w - 4, h - 4, 24);
        using (var fill = Ink.Linear(0, 0, w, 0, Palette.Hex(0x3A6AFF), Palette.Hex(0x8A5CFF)))
            c.DrawPath(strip, fill);
        Gloss.TopShine(c, strip, 0.35f, 0.5f, 0.01f);
        c.Save();
        c.Translate(20, (h - 128) / 2f);
        // Brings the ball picture to 128 pixels, the height the translation above used to centre
        // it.
        c.Scale(128f / BallPainter.Size);
        BallPainter.Paint(c, Skins.All[0]);
        c.Restore();
        c.Save();
        // The button draws from its own origin, so the canvas moves instead; 300 minus its width
        // of 270 leaves 30 pixels at the right.
        c.Translate(w - 300, (h - 110) / 2f);
        UiPainter.Button(c, 270, 110, Palette.Hex(0x9AFFC0), Palette.Hex(0x14B060), 40);
        c.Restore();
        Gloss.Outline(c, strip, Palette.White.Alpha(0.8f), 3);
    }

    /// <summary>The window icon: the default ball between two crystals, over the warm laser line, under the night sky.</summary>
    public static void AppIcon(SKCanvas c, int w, int h)
    {
        using var square = Shapes.RoundRect(8, 8, w - 8, h - 8, 56);
        using (var sky = Ink.Vertical(8, h - 8, Palette.Hex(0x0A1E52), Palette.Hex(0x1E5AB8), Palette.Hex(0x4AB0F0)))
            c.DrawPath(square, sky);
        // The glow and beam run the full width and would spill past the rounded corners without
        // this clip. It is lifted before the outline, which straddles the edge.
        c.Save();
        c.ClipPath(square, antialias: true);
        using (var halo = Ink.Radial(w / 2f, 112, 110, Palette.Cyan.Alpha(0.55f), Palette.Cyan.Alpha(0)))
            c.DrawCircle(w / 2f, 112, 110, halo);
        using (var glow = Ink.Glow(Palette.Laser.Alpha(0.7f), 9))
            c.DrawRect(0, h - 44, w, 20, glow);
        // Sits on the same centre line as the glow, h - 34, as its bright core.
        using (var beam = Ink.Fill(Palette.LaserCore))
            c.DrawRect(0, h - 37, w, 6, beam);
        Place(c, 8, 92, 0.9f, cc => CrystalPainter.Crystal(cc, 0));
        Place(c, 134, 98, 0.85f, cc => CrystalPainter.Crystal(cc, 2));
        // Half of the 164 pixel ball is 82, which centres it; drawn after the crystals, it covers
        // their inner parts.
        Place(c, w / 2f - 82, 30, 164f / BallPainter.Size, cc => BallPainter.Paint(cc, Skins.All[0]));
        Gloss.Sparkle(c, 40, 46, 14, Palette.White);
        Gloss.Sparkle(c, 220, 60, 10, Palette.Ice);
        c.Restore();
        Gloss.Outline(c, square, Palette.Night, 5);
    }

    /// <summary>
    /// Moves before scaling, so x and y stay in the caller's units: with x = 100 and scale 0.5, a
    /// point at 10 lands on 105.
    /// </summary>
    private static void Place(SKCanvas c, float x, float y, float scale, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        paint(c);
        c.Restore();
    }
}
