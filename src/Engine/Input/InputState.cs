using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>What the devices report for one frame; the host fills it before the frame runs.</summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal readonly bool[] keys = new bool[KeyCount];

    /// <summary>Pointer position in window pixels from the top-left corner of the game's viewport.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button (or the first finger) is held.</summary>
    public bool PointerHeld { get; set; }

    public bool SecondaryHeld { get; set; }

    /// <summary>Gamepad stick and pad, each axis -1..1 (y up).</summary>
    public Vector2 GamepadAxes { get; set; }

    public bool GamepadButtonHeld { get; set; }

    /// <summary>
    /// The window has the focus and is not minimised. Every host reports focus changes here, so
    /// the window's own events and scripted "focus off" lines take one path to <c>OnApplicationPause</c>.
    /// </summary>
    public bool Focused { get; set; } = true;

    public bool IsKeyHeld(Key key) => keys[(int)key];

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public void ReleaseAll()
    {
        Array.Clear(keys);
        PointerHeld = false;
        SecondaryHeld = false;
        GamepadButtonHeld = false;
        GamepadAxes = Vector2.Zero;
    }

    internal void CopyTo(InputState other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.SecondaryHeld = SecondaryHeld;
        other.GamepadAxes = GamepadAxes;
        other.GamepadButtonHeld = GamepadButtonHeld;
        other.Focused = Focused;
    }
}
