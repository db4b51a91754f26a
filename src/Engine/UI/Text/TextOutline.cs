using System.Numerics;

namespace Frostclimb.Engine.UI;

/// <summary>
/// Copies of a label's text drawn beneath it in one colour, each shifted by an offset in layout
/// units (right and down), in order: a drop shadow and a ring around the letters. The copies'
/// colour fades with the label's.
/// </summary>
public sealed class TextOutline(Color tint, IReadOnlyList<Vector2> offsets)
{
    public Color Tint { get; } = tint;

    public IReadOnlyList<Vector2> Offsets { get; } = offsets;
}
