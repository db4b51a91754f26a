/*
 * Paints a ball skin in layers whose order matters: the optional Back, a shadow, the body
 * gradient, the skin's Surface with shared shade and shine, the outline, and the optional Front.
 * Surface, shade and shine are clipped to the body, while Back and Front may reach beyond it. The
 * outline follows the clip's release, so its full width shows over the surface's cut edge.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>Paints a ball skin: body gradient, the skin's surface, then the shared shading, shine and rim.</summary>
static class BallPainter
{
    public const int Size = 256;

    /// <summary>
    /// The disc is 216 pixels across, leaving 20 on each side for the shadow, the outline and parts
    /// that stick out.
    /// </summary>
    public static readonly Ball Standard = new(128, 128, 108);

    public static void Paint(SKCanvas canvas, SkinDef skin)
    {
        var b = skin.Ball;
        skin.Back?.Invoke(canvas, b);
        // Without a Shape the body is the plain disc, and the clip and outline follow whichever
        // path is chosen.
        using var body = skin.Shape?.Invoke(b) ?? Shapes.Circle(b.Cx, b.Cy, b.R);
        Gloss.Shadow(canvas, body, b.S(0.03f), b.S(0.035f), 0.3f);
        using (var fill = Ink.Radial(b.X(-0.35f), b.Y(-0.42f), b.S(1.6f), [skin.Light, skin.Body, skin.Dark], [0f, 0.42f, 1f]))
            canvas.DrawPath(body, fill);

        canvas.Save();
        canvas.ClipPath(body, antialias: true);
        skin.Surface(canvas, b);
        Shade(canvas, b);
        Shine(canvas, b);
        canvas.Restore();

        Gloss.Outline(canvas, body, skin.Dark.Darker(0.45f), b.S(0.045f));
        skin.Front?.Invoke(canvas, b);
    }

    /// <summary>Darkens away from the light and adds the cold bounce light of the ice below.</summary>
    private static void Shade(SKCanvas canvas, Ball b)
    {
        using var shade = Ink.Radial(b.X(-0.3f), b.Y(-0.38f), b.S(1.5f),
            [SKColors.Transparent, SKColors.Transparent, Palette.Night.Alpha(0.42f)], [0f, 0.5f, 1f]);
        canvas.DrawCircle(b.Cx, b.Cy, b.R * 1.2f, shade);

        using var outer = Shapes.Circle(b.Cx, b.Cy, b.R);
        // The inner circle is shifted up and left, so subtracting it leaves a crescent only at the
        // lower right, about 0.15 radii thick at its widest.
        using var inner = Shapes.Circle(b.X(-0.07f), b.Y(-0.1f), b.R * 0.97f);
        using var crescent = Shapes.Minus(outer, inner);
        using var bounce = Ink.Glow(Palette.Ice.Alpha(0.55f), b.S(0.035f));
        canvas.DrawPath(crescent, bounce);
    }

    private static void Shine(SKCanvas canvas, Ball b)
    {
        canvas.Save();
        canvas.RotateDegrees(-32, b.X(-0.36f), b.Y(-0.5f));
        var oval = b.Oval(-0.36f, -0.5f, 0.44f, 0.23f);
        using var shine = Ink.Vertical(oval.Top, oval.Bottom, Palette.White.Alpha(0.85f), Palette.White.Alpha(0.08f));
        canvas.DrawOval(oval, shine);
        canvas.Restore();
        Gloss.Glint(canvas, b.X(0.42f), b.Y(-0.55f), b.S(0.05f), 0.7f);
    }
}
