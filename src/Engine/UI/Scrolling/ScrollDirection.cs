namespace Frostclimb.Engine.UI;

/// <summary>The axis a scroll view moves along.</summary>
public enum ScrollDirection
{
    Horizontal,
    Vertical,
}
