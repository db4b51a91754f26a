using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>One picture of the game: where it goes, how big it is, how the game places it, and how it is drawn.</summary>
/// <param name="Path">Asset path under art/, without ".png".</param>
/// <param name="PivotX">Pivot from the left edge, 0..1.</param>
/// <param name="PivotY">Pivot from the bottom edge, 0..1.</param>
/// <param name="Border">Nine-slice borders in pixels, or null for a plain picture.</param>
sealed record SpriteAsset(
    string Path,
    int Width,
    int Height,
    float PixelsPerUnit,
    float PivotX,
    float PivotY,
    Action<SKCanvas, int, int> Paint,
    Slice? Border = null);
