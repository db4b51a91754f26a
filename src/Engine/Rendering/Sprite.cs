using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>A rectangle of a texture with a pivot and a scale from pixels to world units.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100 : pixelsPerUnit;
        Name = name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Source rectangle in texture pixels.</summary>
    public RectF Rect { get; }

    /// <summary>0..1 from the left and from the top of the rectangle.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>9-slice borders in pixels (left, top, right, bottom); zero when the picture does not stretch that way.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
