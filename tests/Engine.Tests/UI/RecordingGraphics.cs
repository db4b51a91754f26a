/*
 * Stands in for a real drawing surface and stores the geometry and text it is given. Calls go into
 * one list per kind, in draw order, so order can be compared within a kind but not between kinds.
 * Nothing here empties the lists, so repeated drawing into one instance adds up.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.UI;

/// <summary>Keeps every draw call, so tests can check what a canvas would put on screen.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    public readonly record struct TextCall(string Text, Vector2 Position, float Size, FontStyle Style, Color Color);

    public readonly record struct TextureCall(RectF Source, RectF Dest, Vector2 Origin, float Rotation);

    public readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C)
    {
        /// <summary>
        /// Half the absolute cross product of two edges, so winding does not matter: (0, 0), (4,
        /// 0), (0, 3) gives 12 / 2 = 6.
        /// </summary>
        public float Area => MathF.Abs((B.X - A.X) * (C.Y - A.Y) - (C.X - A.X) * (B.Y - A.Y)) / 2;
    }

    public RecordingGraphics(FontMetrics metrics) => Metrics = metrics;

    public List<TextCall> Texts { get; } = new();

    public List<RectF> Rects { get; } = new();

    public List<TextureCall> Textures { get; } = new();

    public List<Triangle> Triangles { get; } = new();

    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public FontMetrics Metrics { get; }

    public void Clear(Color color) { }

    /// <summary>
    /// Texture and tint are not kept, so tests can check only where and from which region a picture
    /// is drawn.
    /// </summary>
    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) =>
        Textures.Add(new TextureCall(source, dest, origin, rotation));

    public void FillRect(RectF rect, Color color) => Rects.Add(rect);

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) =>
        Triangles.Add(new Triangle(a, b, c));

    /// <summary>
    /// The span is copied into a string because a span cannot be stored in a list and its
    /// characters may change after the call.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Color color) =>
        Texts.Add(new TextCall(new string(text), position, size, style, color));

    /// <summary>
    /// Clipping is ignored, so content outside a clip rectangle is still recorded.
    /// </summary>
    public void BeginClip(RectF rect) { }

    public void EndClip() { }
}
