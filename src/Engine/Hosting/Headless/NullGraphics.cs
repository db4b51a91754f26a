/*
 * Counts draw calls and discards their content, while size comes from Screen and text metrics can
 * be replaced. HeadlessBackend calls BeginFrame before handing this object out for a frame.
 */
using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Takes every draw call and draws nothing, so headless runs do the same work up to the GPU.</summary>
internal sealed class NullGraphics : IGraphics
{
    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public FontMetrics Metrics { get; set; } = FontMetrics.Fallback;

    /// <summary>
    /// Keeps the last frame's total until the next BeginFrame zeroes it, so it can be read between
    /// frames.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    /// <summary>
    /// Clears and clip changes are not counted.
    /// </summary>
    public void Clear(Color color) { }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => DrawCalls++;

    public void FillRect(RectF rect, Color color) => DrawCalls++;

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) => DrawCalls++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Color color) => DrawCalls++;

    public void BeginClip(RectF rect) { }

    public void EndClip() { }
}
