using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>What a host can draw, in viewport pixels from the top-left corner.</summary>
public interface IGraphics
{
    int Width { get; }

    int Height { get; }

    /// <summary>Glyph metrics of the font the host draws text with.</summary>
    FontMetrics Metrics { get; }

    void Clear(Color color);

    /// <summary>Draws <paramref name="source"/> of the texture into <paramref name="dest"/>, rotated (degrees, clockwise on screen) about <paramref name="origin"/> (pixels from dest's corner).</summary>
    void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint);

    void FillRect(RectF rect, Color color);

    /// <summary>
    /// Draws a triangle (corners in either winding) filled with the texture, each corner taking the
    /// texel at its <c>uv</c> (texture pixels); a null texture fills it with the tint alone.
    /// </summary>
    void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Color color);

    /// <summary>Restricts drawing to a rectangle until <see cref="EndClip"/>.</summary>
    void BeginClip(RectF rect);

    void EndClip();
}
