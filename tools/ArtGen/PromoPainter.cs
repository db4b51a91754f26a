using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The large composed pictures: the curtain halves, the advertisement card and banner, and the window icon.</summary>
static class PromoPainter
{
    /// <summary>The left curtain; the right one is its mirror. Closed, the two halves of the medallion meet in the middle.</summary>
    public static void Curtain(SKCanvas c, int w, int h, bool right)
    {
        if (right)
        {
            c.Translate(w, 0);
            c.Scale(-1, 1);
        }
        using (var cloth = Ink.Vertical(0, h, Palette.Hex(0x123A7A), Palette.Navy, Palette.Night))
            c.DrawRect(0, 0, w, h, cloth);
        using (var pleat = Ink.Fill(SKColors.White).WithShader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(90, 0),
            [Palette.White.Alpha(0.07f), Palette.Night.Alpha(0.18f), Palette.White.Alpha(0.07f)], null, SKShaderTileMode.Repeat)))
            c.DrawRect(0, 0, w, h, pleat);
        using (var edgeGlow = Ink.Linear(w - 60, 0, w, 0, Palette.Cyan.Alpha(0), Palette.Cyan.Alpha(0.5f)))
            c.DrawRect(w - 60, 0, 60, h, edgeGlow);
        using (var edge = Ink.Fill(Palette.Frost))
            c.DrawRect(w - 10, 0, 10, h, edge);
        using (var line = Ink.Fill(Palette.Cyan))
            c.DrawRect(w - 16, 0, 4, h, line);

        float cy = h / 2f;
        using var medal = Shapes.Circle(w, cy, 210);
        Gloss.Shadow(c, medal, 8, 10, 0.5f);
        using (var fill = Ink.Radial(w - 70, cy - 80, 300, Palette.Hex(0x5AD8FF), Palette.Azure, Palette.DeepBlue))
            c.DrawPath(medal, fill);
        using (var ring = Ink.Stroke(Palette.Frost, 12))
            c.DrawCircle(w, cy, 194, ring);
        using (var flake = Ink.Stroke(Palette.White, 20))
        {
            for (int i = 0; i < 6; i++)
            {
                float a = (90 + i * 60) * MathF.PI / 180;
                float ex = w + 140 * MathF.Cos(a), ey = cy + 140 * MathF.Sin(a);
                c.DrawLine(w, cy, ex, ey, flake);
                float bx = w + 86 * MathF.Cos(a), by = cy + 86 * MathF.Sin(a);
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

    /// <summary>A bright full-screen advertisement card with a hero ball and placeholder layout blocks (no text).</summary>
    public static void AdCard(SKCanvas c, int w, int h)
    {
        using var card = Shapes.RoundRect(16, 16, w - 16, h - 16, 56);
        Gloss.Shadow(c, card, 10, 12, 0.55f);
        using (var fill = Ink.Linear(0, 0, w, h, Palette.Hex(0x8A5CFF), Palette.Hex(0x3A6AFF), Palette.Hex(0x18C8E8)))
            c.DrawPath(card, fill);
        c.Save();
        c.ClipPath(card, antialias: true);
        using (var burst = Ink.Radial(w / 2f, h * 0.38f, w * 0.6f, Palette.White.Alpha(0.5f), Palette.White.Alpha(0)))
            c.DrawCircle(w / 2f, h * 0.38f, w * 0.6f, burst);
        using (var ray = Ink.Fill(Palette.White.Alpha(0.08f)))
        {
            for (int i = 0; i < 12; i += 2)
                c.DrawArc(new SKRect(w / 2f - h, h * 0.38f - h, w / 2f + h, h * 0.38f + h), i * 30, 15, true, ray);
        }
        c.Restore();
        c.Save();
        c.Translate(w / 2f - 220, h * 0.38f - 220);
        c.Scale(440f / BallPainter.Size);
        BallPainter.Paint(c, Skins.All[^1]);
        c.Restore();
        using (var block = Ink.Fill(Palette.White.Alpha(0.85f)))
        {
            c.DrawRoundRect(new SKRect(w * 0.2f, h * 0.66f, w * 0.8f, h * 0.66f + 34), 17, 17, block);
            block.Color = Palette.White.Alpha(0.55f);
            c.DrawRoundRect(new SKRect(w * 0.28f, h * 0.66f + 60, w * 0.72f, h * 0.66f + 84), 12, 12, block);
        }
        c.Save();
        c.Translate(w * 0.22f, h * 0.8f);
        UiPainter.Button(c, (int)(w * 0.56f), 150, Palette.Hex(0x9AFFC0), Palette.Hex(0x14B060), 52);
        c.Restore();
        Gloss.Outline(c, card, Palette.White.Alpha(0.9f), 6);
    }

    public static void AdBanner(SKCanvas c, int w, int h)
    {
        using var strip = Shapes.RoundRect(4, 4, w - 4, h - 4, 24);
        using (var fill = Ink.Linear(0, 0, w, 0, Palette.Hex(0x3A6AFF), Palette.Hex(0x8A5CFF)))
            c.DrawPath(strip, fill);
        Gloss.TopShine(c, strip, 0.35f, 0.5f, 0.01f);
        c.Save();
        c.Translate(20, (h - 128) / 2f);
        c.Scale(128f / BallPainter.Size);
        BallPainter.Paint(c, Skins.All[0]);
        c.Restore();
        using (var block = Ink.Fill(Palette.White.Alpha(0.85f)))
        {
            c.DrawRoundRect(new SKRect(180, h / 2f - 30, 620, h / 2f - 4), 13, 13, block);
            block.Color = Palette.White.Alpha(0.5f);
            c.DrawRoundRect(new SKRect(180, h / 2f + 12, 520, h / 2f + 32), 10, 10, block);
        }
        c.Save();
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
        c.Save();
        c.ClipPath(square, antialias: true);
        using (var halo = Ink.Radial(w / 2f, 112, 110, Palette.Cyan.Alpha(0.55f), Palette.Cyan.Alpha(0)))
            c.DrawCircle(w / 2f, 112, 110, halo);
        using (var glow = Ink.Glow(Palette.Laser.Alpha(0.7f), 9))
            c.DrawRect(0, h - 44, w, 20, glow);
        using (var beam = Ink.Fill(Palette.LaserCore))
            c.DrawRect(0, h - 37, w, 6, beam);
        Place(c, 8, 92, 0.9f, cc => CrystalPainter.Crystal(cc, 0));
        Place(c, 134, 98, 0.85f, cc => CrystalPainter.Crystal(cc, 2));
        Place(c, w / 2f - 82, 30, 164f / BallPainter.Size, cc => BallPainter.Paint(cc, Skins.All[0]));
        Gloss.Sparkle(c, 40, 46, 14, Palette.White);
        Gloss.Sparkle(c, 220, 60, 10, Palette.Ice);
        c.Restore();
        Gloss.Outline(c, square, Palette.Night, 5);
    }

    private static void Place(SKCanvas c, float x, float y, float scale, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        paint(c);
        c.Restore();
    }
}
