namespace Frostclimb.Engine.UI;

/// <summary>Where the block of lines of a label sits within its rectangle's height.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
