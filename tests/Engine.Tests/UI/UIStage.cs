using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

/// <summary>
/// A headless host whose viewport is the 1080 x 1920 reference size (one pixel per unit), a
/// canvas, and a font whose every glyph is as wide as the font size and 1.2 sizes high.
/// </summary>
internal sealed class UIStage : IDisposable
{
    public static readonly FontMetrics SquareFont = new(10f, 12f, [new(), new(), new(), new()], [10f, 10f, 10f, 10f]);

    public UIStage(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(new HostOptions { Width = width, Height = height, LogToFile = false }, SquareFont);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>An element with its top-left corner at (x, y) in canvas units (y down) and the given size.</summary>
    public RectTransform Rect(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform);
        rect.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(width, height));
        return rect;
    }

    public Label Label(string text, float x, float y, float width, float height, float size = 10)
    {
        var label = Rect("Label", x, y, width, height).GameObject.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    public RecordingGraphics Draw()
    {
        var g = new RecordingGraphics(SquareFont);
        Canvas.Draw(g);
        return g;
    }

    public void Dispose() => Host.Dispose();
}
