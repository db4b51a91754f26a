using System.Globalization;
using System.Numerics;
using System.Text;

namespace Frostclimb.Bench;

/// <summary>
/// A host backend without a window that writes down every draw call of the frames it is told to
/// keep, one line each (text as one line per glyph, placed as the window host places it), for
/// <see cref="DrawListReplay"/> to draw again with raylib alone.
/// </summary>
public sealed class DrawListRecorder : IHostBackend, IGraphics
{
    private readonly StringBuilder list = new();
    private readonly double frameTime;

    public DrawListRecorder(double frameTime, FontMetrics metrics)
    {
        this.frameTime = frameTime;
        Metrics = metrics;
    }

    /// <summary>Fills the input of each frame (the automatic player's moves).</summary>
    public Action<InputState>? BeforeFrame { get; set; }

    /// <summary>While true, the frames drawn are written down.</summary>
    public bool Keeping { get; set; }

    public string List => list.ToString();

    public bool ShouldClose => false;

    public bool HasFocus => true;

    public IAudioBackend Audio { get; } = new SilentMixer();

    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public FontMetrics Metrics { get; }

    public void WaitForNextFrame() { }

    public void PollInput(InputState into) => BeforeFrame?.Invoke(into);

    public double NextFrameTime() => frameTime;

    public IGraphics? BeginDraw()
    {
        if (Keeping) list.Append("F\n");
        return this;
    }

    public void EndDraw() { }

    public bool RequestScreenshot(string path) => false;

    public void Dispose() { }

    // Each call is written out only in kept frames; the others are not even formatted.
    public void Clear(Color color)
    {
        if (Keeping) Line("C", Rgba(color));
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        if (Keeping) Line("T", texture.FilePath, Rect(source), Rect(dest), N(origin.X), N(origin.Y), N(rotation), Rgba(tint));
    }

    public void FillRect(RectF rect, Color color)
    {
        if (Keeping) Line("R", Rect(rect), Rgba(color));
    }

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
        if (Keeping) Line("G", texture?.FilePath ?? "-", V(a), V(b), V(c), V(uvA), V(uvB), V(uvC), Rgba(tint));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Color color)
    {
        if (!Keeping) return;
        var pen = position;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp != ' ') Line("X", ((int)style).ToString(CultureInfo.InvariantCulture), cp.ToString(CultureInfo.InvariantCulture), V(pen), N(size), Rgba(color));
            pen.X += Metrics.Advance(cp, size, style);
        }
    }

    public void BeginClip(RectF rect)
    {
        if (Keeping) Line("B", Rect(rect));
    }

    public void EndClip() => Line("E");

    private void Line(string kind, params string[] parts)
    {
        if (!Keeping) return;
        list.Append(kind);
        foreach (var p in parts) list.Append(' ').Append(p);
        list.Append('\n');
    }

    private static string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string V(Vector2 v) => $"{N(v.X)} {N(v.Y)}";

    private static string Rect(RectF r) => $"{N(r.X)} {N(r.Y)} {N(r.Width)} {N(r.Height)}";

    private static string Rgba(Color c) => $"{N(c.R)} {N(c.G)} {N(c.B)} {N(c.A)}";
}
