using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Where an element of the interface stands in the world, for effects that fly to it.</summary>
public static class CanvasWorldPoint
{
    /// <summary>The middle of the element on screen, in the world of the main camera (its own position without either).</summary>
    public static Vector3 Of(Component element)
    {
        var rect = element.GetComponent<RectTransform>();
        var camera = Camera.Main;
        if (rect == null || camera == null) return element.Transform.Position;
        var screen = rect.ScreenRect;
        return camera.ScreenToWorldPoint(new Vector2(screen.X + screen.Width / 2, screen.Y + screen.Height / 2));
    }
}
