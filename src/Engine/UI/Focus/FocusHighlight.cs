/*
 * Draws two nested frames around the rectangle FocusNavigator reports, and nothing when it reports
 * none, so the layer can stay registered while the highlight is hidden.
 */
namespace Frostclimb.Engine.UI;

/// <summary>The ring around the focused element, drawn above every canvas and below the overlay.</summary>
public sealed class FocusHighlight : IDrawLayer
{
    private const float Thickness = 8f;
    private const float Margin = 6f;
    private static readonly Color Ring = new(1f, 0.86f, 0.2f);
    private static readonly Color Edge = new(0.05f, 0.08f, 0.2f, 0.85f);

    public int DrawOrder => DrawLayers.OverlayOrder - 1;

    public void Draw(IGraphics graphics)
    {
        if (!FocusNavigator.TryGetHighlight(out var rect)) return;
        float s = Canvas.ScaleFactor;
        // At scale 0.5 the gap is 3 and the ring 4 pixels, so the outer rectangle grows by 7 per
        // side; below scale 0.25 the ring stays 2 pixels thick.
        float m = Margin * s, t = Math.Max(2f, Thickness * s);
        var outer = new RectF(rect.X - m - t, rect.Y - m - t, rect.Width + 2 * (m + t), rect.Height + 2 * (m + t));
        Frame(graphics, outer, t, Ring);
        Frame(graphics, new RectF(outer.X - 2, outer.Y - 2, outer.Width + 4, outer.Height + 4), 2, Edge);
    }

    private static void Frame(IGraphics g, RectF r, float t, Color color)
    {
        g.FillRect(new RectF(r.X, r.Y, r.Width, t), color);
        g.FillRect(new RectF(r.X, r.Bottom - t, r.Width, t), color);
        // The side bars stop short of the top and bottom ones, so the translucent edge colour
        // never blends twice at the corners.
        g.FillRect(new RectF(r.X, r.Y + t, t, r.Height - 2 * t), color);
        g.FillRect(new RectF(r.Right - t, r.Y + t, t, r.Height - 2 * t), color);
    }
}
