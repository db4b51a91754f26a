namespace Frostclimb.Engine.UI;

/// <summary>What the keys and the gamepad asked of the focus this frame.</summary>
internal enum FocusMove
{
    None, Next, Previous, Up, Down, Left, Right, Submit, Back,
}
