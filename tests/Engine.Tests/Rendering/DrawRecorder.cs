/*
 * Lets a GameHost run whole frames with no window, and shows tests what was drawn. One object is
 * both backend and graphics: BeginDraw hands itself to the host, and the DrawTexture calls that
 * follow fill the list. Other kinds of drawing leave no trace.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Rendering;

/// <summary>A host backend without a window that keeps the names of the pictures each frame drew, in order.</summary>
internal sealed class DrawRecorder : IHostBackend, IGraphics
{
    public List<string> Drawn { get; } = new();

    public bool ShouldClose => false;

    public bool HasFocus => true;

    public IAudioBackend Audio { get; } = new SilentMixer();

    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public FontMetrics Metrics => FontMetrics.Fallback;

    public void WaitForNextFrame() { }

    public void PollInput(InputState into) { }

    /// <summary>
    /// A fixed step ties game time to the number of frames, not to the clock.
    /// </summary>
    public double NextFrameTime() => 1.0 / 60;

    public IGraphics? BeginDraw()
    {
        // Cleared when a frame begins, not when it ends, so the list can be read after the step.
        // The same list is refilled next time, so a caller who keeps it must copy it.
        Drawn.Clear();
        return this;
    }

    public void EndDraw() { }

    public bool RequestScreenshot(string path) => false;

    public void Dispose() { }

    public void Clear(Color color) { }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint) => Drawn.Add(texture.FilePath);

    public void FillRect(RectF rect, Color color) { }

    public void DrawTriangle(Texture? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) { }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, FontStyle style, Color color) { }

    public void BeginClip(RectF rect) { }

    public void EndClip() { }
}
