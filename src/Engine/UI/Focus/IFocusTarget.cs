namespace Frostclimb.Engine.UI;

/// <summary>An interface element the keyboard and gamepad can reach: a component on an object with a rectangle.</summary>
public interface IFocusTarget
{
    /// <summary>The element can be pressed now (active, interactable, not held off by a group).</summary>
    bool CanFocus { get; }

    /// <summary>Enter, Space or the gamepad's A while the element has the focus.</summary>
    void Submit();

    /// <summary>Left (-1) or right (+1) while the element has the focus; false lets the focus move instead.</summary>
    bool Adjust(int direction);
}
