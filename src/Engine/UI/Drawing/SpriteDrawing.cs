using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>Draws parts of sprites cut to a clip rectangle: plain, 9-sliced and tiled.</summary>
internal static class SpriteDrawing
{
    /// <summary>Tiles beyond this many are not drawn; a tiny tile in a huge rectangle should not stall the frame.</summary>
    private const int MaxTiles = 4096;

    /// <summary>
    /// Draws <paramref name="source"/> stretched over <paramref name="dest"/>, only where it lies inside
    /// <paramref name="clip"/>. A negative source width or height mirrors the picture.
    /// </summary>
    internal static void DrawClipped(IGraphics g, Texture texture, RectF source, RectF dest, RectF clip, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0) return;
        var shown = Canvas.Intersect(dest, clip);
        if (shown.Width <= 0 || shown.Height <= 0) return;
        float u0 = (shown.X - dest.X) / dest.Width, u1 = (shown.Right - dest.X) / dest.Width;
        float v0 = (shown.Y - dest.Y) / dest.Height, v1 = (shown.Bottom - dest.Y) / dest.Height;
        var part = new RectF(
            Cut(source.X, source.Width, u0, u1, out float w), Cut(source.Y, source.Height, v0, v1, out float h), w, h);
        g.DrawTexture(texture, part, shown, Vector2.Zero, 0, color);
    }

    internal static void DrawSliced(IGraphics g, Sprite sprite, RectF rect, RectF clip, float unit, Color color)
    {
        var src = sprite.Rect;
        var border = sprite.Border;
        float left = border.X * unit, top = border.Y * unit, right = border.Z * unit, bottom = border.W * unit;
        // Borders wider than the rectangle shrink together, so the corners stay whole shapes.
        if (left + right > rect.Width && left + right > 0)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.Height && top + bottom > 0)
        {
            float k = rect.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }
        Span<float> sx = [src.X, src.X + border.X, src.Right - border.Z, src.Right];
        Span<float> sy = [src.Y, src.Y + border.Y, src.Bottom - border.W, src.Bottom];
        Span<float> dx = [rect.X, rect.X + left, rect.Right - right, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + top, rect.Bottom - bottom, rect.Bottom];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var dest = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var part = new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (part.Width <= 0 || part.Height <= 0) continue;
                DrawClipped(g, sprite.Texture, part, dest, clip, color);
            }
    }

    internal static void DrawTiled(IGraphics g, Sprite sprite, RectF rect, RectF clip, float unit, Color color)
    {
        float tw = sprite.Rect.Width * unit, th = sprite.Rect.Height * unit;
        if (tw <= 0 || th <= 0) return;
        var area = Canvas.Intersect(rect, clip);
        int drawn = 0;
        for (float y = rect.Y; y < rect.Bottom && drawn < MaxTiles; y += th)
            for (float x = rect.X; x < rect.Right && drawn < MaxTiles; x += tw, drawn++)
                DrawClipped(g, sprite.Texture, sprite.Rect, new RectF(x, y, tw, th), area, color);
    }

    /// <summary>The start of the part [t0, t1] of a source span; a negative span is mirrored.</summary>
    private static float Cut(float start, float length, float t0, float t1, out float partLength)
    {
        if (length >= 0)
        {
            partLength = length * (t1 - t0);
            return start + length * t0;
        }
        float size = -length;
        partLength = -size * (t1 - t0);
        return start + size * (1 - t1);
    }
}
