using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Draws a sprite at its object's place in the world, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component, IColorTarget, ISpriteTarget
{
    private int sortingOrder;
    // Kept by SpriteOrder: when this was enabled, whether it is enabled, in the order, or changed since the last frame.
    internal int sequence;
    internal bool listed;
    internal bool inOrder;
    internal bool changed;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw on top; equal orders draw in the order they were enabled.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            SpriteOrder.Reorder(this);
        }
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>When set, the sprite is stretched to this world size instead of its own.</summary>
    public Vector2? Size { get; set; }

    protected internal override void OnEnable() => SpriteOrder.Add(this);

    protected internal override void OnDisable() => SpriteOrder.Remove(this);
}
