namespace Frostclimb.Engine.UI;

/// <summary>Base of the visible interface elements: a colour, and whether the element catches the pointer.</summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The element takes part in pointer hits (and hides what lies beneath from them).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier a button applies to show its state, kept apart from <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with at the given group opacity.</summary>
    protected Color DrawColor(float alpha)
    {
        var c = Color * StateTint;
        return c with { A = c.A * alpha };
    }

    internal void DrawInto(IGraphics graphics, in UIFrame frame, float alpha) => Draw(graphics, frame, alpha);

    /// <summary>Draws the element into its frame at the given opacity of its groups.</summary>
    protected abstract void Draw(IGraphics graphics, in UIFrame frame, float alpha);

    /// <summary>True when a screen point hits the element; by default its whole rectangle.</summary>
    protected internal virtual bool HitTest(System.Numerics.Vector2 screenPoint, in UIFrame frame) => frame.ScreenRect.Contains(screenPoint);
}
