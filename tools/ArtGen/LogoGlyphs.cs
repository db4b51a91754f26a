/*
 * Turns a letter into an open centre line plus the width the layout should reserve for it. Get
 * builds a new path per call, partly through Line, in a space where y is 0 at the top and 1 at the
 * baseline. The width leaves out the thickness of the pen, which the caller adds when spacing
 * letters. The caller owns the returned path and must dispose it.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The centre lines of the logo's letters, one unit high, stroked thick to make the rounded lettering.</summary>
static class LogoGlyphs
{
    public static (SKPath Path, float Width) Get(char letter)
    {
        var p = new SKPath();
        float width;
        switch (letter)
        {
            case 'F':
                Line(p, 0, 1, 0, 0, 0.66f, 0);
                Line(p, 0, 0.48f, 0.52f, 0.48f);
                width = 0.66f;
                break;
            case 'R':
                p.MoveTo(0, 1);
                p.LineTo(0, 0);
                p.LineTo(0.4f, 0);
                // The arc starts at (0.4, 0), where the previous line ended, and comes back at
                // (0.4, 0.5), so bowl and stem form one contour.
                p.ArcTo(new SKRect(0.15f, 0, 0.65f, 0.5f), -90, 180, false);
                p.LineTo(0, 0.5f);
                Line(p, 0.36f, 0.5f, 0.68f, 1);
                width = 0.68f;
                break;
            case 'O':
                p.AddOval(new SKRect(0, 0, 0.86f, 1));
                width = 0.86f;
                break;
            case 'S':
                // Ends at -270 degrees, the bottom of the upper oval at (0.32, 0.5). The lower arc
                // starts at that same point, so the halves join smoothly.
                p.ArcTo(new SKRect(0.02f, 0, 0.62f, 0.5f), -20, -250, true);
                p.ArcTo(new SKRect(0, 0.5f, 0.64f, 1), -90, 250, false);
                width = 0.64f;
                break;
            case 'T':
                Line(p, 0, 0, 0.76f, 0);
                Line(p, 0.38f, 0, 0.38f, 1);
                width = 0.76f;
                break;
            case 'C':
                p.ArcTo(new SKRect(0, 0, 0.84f, 1), -42, -276, true);
                // Slightly less than the oval's 0.84, because the arc leaves its right side open
                // between -42 and 42 degrees.
                width = 0.8f;
                break;
            case 'L':
                Line(p, 0, 0, 0, 1, 0.6f, 1);
                width = 0.6f;
                break;
            case 'I':
                Line(p, 0, 0, 0, 1);
                // A lone vertical stroke has no extent of its own, so only the pen gives it
                // breadth.
                width = 0;
                break;
            case 'M':
                Line(p, 0, 1, 0, 0, 0.44f, 0.62f, 0.88f, 0, 0.88f, 1);
                width = 0.88f;
                break;
            case 'B':
                p.MoveTo(0, 0.48f);
                p.LineTo(0, 0);
                p.LineTo(0.34f, 0);
                p.ArcTo(new SKRect(0.1f, 0, 0.58f, 0.48f), -90, 180, false);
                p.LineTo(0, 0.48f);
                p.LineTo(0, 1);
                p.LineTo(0.38f, 1);
                p.ArcTo(new SKRect(0.12f, 0.48f, 0.64f, 1), 90, -180, false);
                p.LineTo(0, 0.48f);
                width = 0.64f;
                break;
            default:
                throw new ArgumentException($"The logo has no letter '{letter}'.", nameof(letter));
        }
        return (p, width);
    }

    /// <summary>
    /// Takes x, y pairs, so the count must be even. The MoveTo starts a new contour, which lets a
    /// letter combine several separate strokes.
    /// </summary>
    private static void Line(SKPath path, params float[] xy)
    {
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);
    }
}
