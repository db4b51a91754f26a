namespace Frostclimb.Engine;

/// <summary>Faces of the game's font.</summary>
public enum FontStyle
{
    Regular,
    Bold,
    Italic,
    BoldItalic,
}
