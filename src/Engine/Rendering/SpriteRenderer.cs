using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Draws a sprite at its object's place in the world, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component, IColorTarget, ISpriteTarget
{
    internal static readonly List<SpriteRenderer> all = new(512);
    private static int nextSequence;
    internal int sequence;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw on top; equal orders draw in the order they were enabled.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>When set, the sprite is stretched to this world size instead of its own.</summary>
    public Vector2? Size { get; set; }

    protected internal override void OnEnable()
    {
        sequence = nextSequence++;
        all.Add(this);
    }

    protected internal override void OnDisable() => all.Remove(this);

    internal static void ResetRegistry()
    {
        all.Clear();
        nextSequence = 0;
    }
}
