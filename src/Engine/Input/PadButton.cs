namespace Frostclimb.Engine;

/// <summary>The gamepad buttons the game knows: the face buttons A and B, Start and the d-pad.</summary>
public enum PadButton
{
    A, B, Start, Up, Down, Left, Right,
}
