/*
 * Draws one line of text through the engine's draw layers, which it joins when enabled and leaves
 * when disabled.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>One centred line of text near the top of the placeholder screen.</summary>
public sealed class PlaceholderLabel : Component, IDrawLayer
{
    public string Text { get; set; } = "";

    public int DrawOrder => 0;

    public void Draw(IGraphics graphics)
    {
        // Sizes follow the screen height: at 1000 high the text is 30 tall, placed at 80.
        float size = graphics.Height * 0.03f;
        float width = graphics.Metrics.Measure(Text, size, FontStyle.Bold);
        graphics.DrawText(Text, new Vector2((graphics.Width - width) / 2, graphics.Height * 0.08f), size, FontStyle.Bold, Color.White);
    }

    protected override void OnEnable() => DrawLayers.Add(this);

    protected override void OnDisable() => DrawLayers.Remove(this);
}
