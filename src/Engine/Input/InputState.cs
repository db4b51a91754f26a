using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>What the devices report for one frame; the host fills it before the frame runs.</summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    internal readonly bool[] keys = new bool[KeyCount];
    internal readonly bool[] padButtons = new bool[PadButtonCount];

    /// <summary>Pointer position in window pixels from the top-left corner of the game's viewport.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (or the first finger) is held.</summary>
    public bool PointerHeld { get; set; }

    public bool SecondaryHeld { get; set; }

    /// <summary>Gamepad stick, each axis -1..1 (y up); the d-pad is read as buttons.</summary>
    public Vector2 GamepadAxes { get; set; }

    /// <summary>Any gamepad button is held.</summary>
    public bool GamepadButtonHeld => Array.IndexOf(padButtons, true) >= 0;

    /// <summary>Mouse wheel steps turned this frame (away from the player is positive).</summary>
    public float Wheel { get; set; }

    /// <summary>
    /// The window has the focus and is not minimised. Every host reports focus changes here, so
    /// the window's own events and scripted "focus off" lines take one path to <c>OnApplicationPause</c>.
    /// </summary>
    public bool Focused { get; set; } = true;

    public bool IsKeyHeld(Key key) => keys[(int)key];

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public bool IsPadButtonHeld(PadButton button) => padButtons[(int)button];

    public void SetPadButton(PadButton button, bool held) => padButtons[(int)button] = held;

    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(padButtons);
        PointerHeld = false;
        SecondaryHeld = false;
        GamepadAxes = Vector2.Zero;
        Wheel = 0;
    }

    internal void CopyTo(InputState other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.SecondaryHeld = SecondaryHeld;
        other.GamepadAxes = GamepadAxes;
        Array.Copy(padButtons, other.padButtons, padButtons.Length);
        other.Wheel = Wheel;
        other.Focused = Focused;
    }
}
