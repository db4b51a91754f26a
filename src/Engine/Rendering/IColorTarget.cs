namespace Frostclimb.Engine;

/// <summary>Something with a tint an animation can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something showing a sprite an animation can swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
