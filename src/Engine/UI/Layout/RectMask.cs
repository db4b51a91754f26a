namespace Frostclimb.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of the element's children to its rectangle.</summary>
public sealed class RectMask : Component
{
}
