using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The shared finish of every solid thing: soft shadow below, shine on top, a crisp rim.</summary>
static class Gloss
{
    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float sigma, float alpha = 0.35f)
    {
        using var paint = Ink.Glow(Palette.Night.Alpha(alpha), sigma);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A white shine fading downward over the top part of the shape.</summary>
    public static void TopShine(SKCanvas canvas, SKPath path, float strength = 0.55f, float depth = 0.5f, float inset = 0.08f)
    {
        var b = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        float w = b.Width, h = b.Height;
        using var shine = Ink.Vertical(b.Top, b.Top + h * depth, Palette.White.Alpha(strength), Palette.White.Alpha(0));
        var oval = new SKRect(b.Left + w * inset, b.Top + h * 0.03f, b.Right - w * inset, b.Top + h * depth);
        float r = Math.Min(oval.Height, oval.Width) / 2;
        canvas.DrawRoundRect(oval, r, r, shine);
        canvas.Restore();
    }

    /// <summary>A small sharp highlight dot, the glint that makes a surface read as glass.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float size, float alpha = 0.95f)
    {
        using var soft = Ink.Glow(Palette.White.Alpha(alpha * 0.6f), size * 0.6f);
        canvas.DrawCircle(x, y, size, soft);
        using var core = Ink.Fill(Palette.White.Alpha(alpha));
        canvas.DrawOval(new SKRect(x - size * 0.6f, y - size * 0.45f, x + size * 0.6f, y + size * 0.45f), core);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var glow = Ink.Glow(color.Alpha(0.6f), size * 0.35f);
        canvas.DrawCircle(x, y, size * 0.35f, glow);
        using var star = Shapes.Star(x, y, size, size * 0.18f, 4);
        using var fill = Ink.Fill(color);
        canvas.DrawPath(star, fill);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var stroke = Ink.Stroke(color, width);
        canvas.DrawPath(path, stroke);
    }
}
