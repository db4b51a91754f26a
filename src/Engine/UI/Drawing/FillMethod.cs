namespace Frostclimb.Engine.UI;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Always whole.</summary>
    None,
    Horizontal,
    Vertical,
    /// <summary>A sweep about the centre, like a clock hand.</summary>
    Radial,
}
