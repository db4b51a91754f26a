/*
 * Draws eyes, smiles and blushing cheeks on a ball. Positions and sizes are given relative to the
 * ball, and the Ball passed in turns them into canvas coordinates, so the same numbers suit balls
 * of different sizes. Eyes and Cheeks mirror one feature to both sides of the middle, and Eye
 * builds a single eye in layers from its shadow up to its highlights.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Cartoon features shared by the skins with faces, in units of the ball's radius.</summary>
static class Face
{
    public static readonly SKColor Pen = new(0x10, 0x1A, 0x33);
    public static readonly SKColor Blush = new(0xFF, 0x7A, 0x9A);

    /// <summary>Two glossy eyes, looking a little down and to the right.</summary>
    public static void Eyes(SKCanvas canvas, Ball b, float y, float spacing, float size, SKColor? iris = null, float lookX = 0.12f, float lookY = 0.12f)
    {
        // Only the position is mirrored; the look offset is the same for both eyes, so they gaze
        // in one direction rather than crossing.
        foreach (float side in new[] { -1f, 1f })
            Eye(canvas, b, side * spacing, y, size, iris, lookX, lookY);
    }

    public static void Eye(SKCanvas canvas, Ball b, float u, float v, float size, SKColor? iris, float lookX, float lookY)
    {
        var white = b.Oval(u, v, size * 0.84f, size);
        using (var drop = Ink.Glow(Palette.Night.Alpha(0.3f), b.S(0.03f)))
            canvas.DrawOval(Offset(white, 0, b.S(0.03f)), drop);
        using (var sclera = Ink.Vertical(white.Top, white.Bottom, Palette.White, Palette.Hex(0xDCE8F4)))
            canvas.DrawOval(white, sclera);
        using (var rim = Ink.Stroke(Pen.Alpha(0.85f), b.S(0.028f)))
            canvas.DrawOval(white, rim);

        // The gaze shift is a share of the eye size: 0.12 with size 0.3 moves the pupil by 0.036.
        // Nothing clips the iris or pupil to the white, so large look values push it over the rim.
        float px = u + lookX * size, py = v + lookY * size;
        if (iris is { } irisColor)
        {
            using var ring = Ink.Radial(b.X(px), b.Y(py), b.S(size * 0.62f), irisColor.Lighter(0.3f), irisColor, irisColor.Darker(0.4f));
            canvas.DrawCircle(b.X(px), b.Y(py), b.S(size * 0.62f), ring);
            using var pupil = Ink.Fill(Pen);
            canvas.DrawCircle(b.X(px), b.Y(py), b.S(size * 0.36f), pupil);
        }
        else
        {
            // Without an iris colour the pupil grows from 0.36 to 0.58 of the size to fill the
            // eye. Its gradient centre is raised, so the lighter blue shows near the top.
            using var pupil = Ink.Radial(b.X(px), b.Y(py - size * 0.2f), b.S(size * 0.62f), Palette.Hex(0x2A3C66), Pen);
            canvas.DrawCircle(b.X(px), b.Y(py), b.S(size * 0.58f), pupil);
        }
        using var light = Ink.Fill(Palette.White);
        canvas.DrawCircle(b.X(px - size * 0.22f), b.Y(py - size * 0.26f), b.S(size * 0.2f), light);
        canvas.DrawCircle(b.X(px + size * 0.2f), b.Y(py + size * 0.22f), b.S(size * 0.08f), light);
    }

    /// <summary>A curved line mouth; positive depth smiles.</summary>
    public static void Smile(SKCanvas canvas, Ball b, float y, float width, float depth, float thickness, SKColor? color = null)
    {
        using var path = new SKPath();
        path.MoveTo(b.X(-width / 2), b.Y(y));
        // A quadratic curve reaches only halfway to its control point, hence the doubled depth.
        // With y 0.3 and depth 0.15 the control point is at 0.6 and the middle of the mouth at
        // 0.45. A negative depth bends it into a frown.
        path.QuadTo(b.X(0), b.Y(y + depth * 2), b.X(width / 2), b.Y(y));
        using var stroke = Ink.Stroke(color ?? Pen, b.S(thickness));
        canvas.DrawPath(path, stroke);
    }

    public static void Cheeks(SKCanvas canvas, Ball b, float y, float spacing, float size, SKColor? color = null)
    {
        using var blush = Ink.Glow((color ?? Blush).Alpha(0.6f), b.S(size * 0.35f));
        foreach (float side in new[] { -1f, 1f })
            canvas.DrawOval(b.Oval(side * spacing, y, size, size * 0.6f), blush);
    }

    private static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);
}
