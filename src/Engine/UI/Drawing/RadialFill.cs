using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>Draws the part of a rectangle swept by a hand turning about its centre, as a fan of triangles.</summary>
internal static class RadialFill
{
    internal static void Draw(IGraphics g, Sprite? sprite, RectF rect, float fill, FillOrigin origin, bool clockwise, Color color)
    {
        var center = rect.Center;
        float hw = rect.Width / 2, hh = rect.Height / 2;
        float start = origin switch
        {
            FillOrigin.Right => MathF.PI / 2,
            FillOrigin.Bottom => MathF.PI,
            FillOrigin.Left => MathF.PI * 1.5f,
            _ => 0f,
        };
        float sweep = MathF.Tau * fill;

        // The outline: the start point, the corners passed, the end point (at most six points).
        Span<Vector2> outline = stackalloc Vector2[6];
        int n = 0;
        outline[n++] = Boundary(center, hw, hh, start);
        float corner = MathF.Atan2(hw, hh);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        // Corners in the order the hand meets them, as angles travelled from the start.
        Span<float> travelled = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            float a = clockwise ? corners[i] - start : start - corners[i];
            travelled[i] = ((a % MathF.Tau) + MathF.Tau) % MathF.Tau;
        }
        travelled.Sort();
        for (int i = 0; i < 4; i++)
            if (travelled[i] > 0 && travelled[i] < sweep)
                outline[n++] = Boundary(center, hw, hh, clockwise ? start + travelled[i] : start - travelled[i]);
        outline[n++] = Boundary(center, hw, hh, clockwise ? start + sweep : start - sweep);

        for (int i = 0; i + 1 < n; i++)
            g.DrawTriangle(sprite?.Texture, center, outline[i], outline[i + 1],
                Uv(sprite, rect, center), Uv(sprite, rect, outline[i]), Uv(sprite, rect, outline[i + 1]), color);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (0 up, growing clockwise on screen) leaves the rectangle.</summary>
    private static Vector2 Boundary(Vector2 center, float hw, float hh, float angle)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return center + new Vector2(dx, dy) * t;
    }

    private static Vector2 Uv(Sprite? sprite, RectF rect, Vector2 p)
    {
        if (sprite == null) return Vector2.Zero;
        var src = sprite.Rect;
        return new Vector2(src.X + (p.X - rect.X) / rect.Width * src.Width, src.Y + (p.Y - rect.Y) / rect.Height * src.Height);
    }
}
