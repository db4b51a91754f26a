namespace Frostclimb.Engine.UI;

/// <summary>Where a fill starts: the side a bar grows from, or the direction a radial sweep starts in.</summary>
public enum FillOrigin
{
    /// <summary>Left for horizontal, bottom for vertical, top for radial fills.</summary>
    Default,
    Left,
    Right,
    Bottom,
    Top,
}
