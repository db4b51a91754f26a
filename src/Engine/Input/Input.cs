using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Pointer, touch, key and axis input of the current frame.</summary>
public static class Input
{
    private static readonly InputState current = new();
    private static readonly InputState previous = new();
    private static Key upKey = Key.W, downKey = Key.S, leftKey = Key.A, rightKey = Key.D;

    /// <summary>Pointer position in viewport pixels, from the top-left corner.</summary>
    public static Vector2 PointerPosition => current.PointerPosition;

    public static Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;

    /// <summary>Button 0 is the primary button (the touch), 1 the secondary one.</summary>
    public static bool GetMouseButton(int button) => Held(current, button);

    public static bool GetMouseButtonDown(int button) => Held(current, button) && !Held(previous, button);

    public static bool GetMouseButtonUp(int button) => !Held(current, button) && Held(previous, button);

    public static bool GetKey(Key key) => current.IsKeyHeld(key);

    public static bool GetKeyDown(Key key) => current.IsKeyHeld(key) && !previous.IsKeyHeld(key);

    public static bool GetKeyUp(Key key) => !current.IsKeyHeld(key) && previous.IsKeyHeld(key);

    public static bool GetPadButton(PadButton button) => current.IsPadButtonHeld(button);

    public static bool GetPadButtonDown(PadButton button) => current.IsPadButtonHeld(button) && !previous.IsPadButtonHeld(button);

    /// <summary>Mouse wheel steps turned this frame (away from the player is positive).</summary>
    public static float MouseWheel => current.Wheel;

    /// <summary>The first key (in the order of <see cref="Key"/>) that went down this frame, for rebinding.</summary>
    public static bool TryGetKeyDown(out Key key)
    {
        var keys = current.keys;
        for (int i = 1; i < keys.Length; i++)
        {
            if (!keys[i] || previous.keys[i]) continue;
            key = (Key)i;
            return true;
        }
        key = Key.None;
        return false;
    }

    /// <summary>
    /// The second set of direction keys, beside the arrows (W, A, S, D unless rebound). The arrows
    /// stay fixed, since the interface moves its focus with them too.
    /// </summary>
    public static void BindDirectionKeys(Key up, Key down, Key left, Key right)
    {
        upKey = up;
        downKey = down;
        leftKey = left;
        rightKey = right;
    }

    /// <summary>The back key (Escape, or the gamepad's B) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(Key.Escape) || GetPadButtonDown(PadButton.B);

    /// <summary>Any key, mouse button or gamepad button is held this frame.</summary>
    public static bool AnyKey
    {
        get
        {
            if (current.PointerHeld || current.SecondaryHeld || current.GamepadButtonHeld) return true;
            var keys = current.keys;
            for (int i = 1; i < keys.Length; i++)
                if (keys[i]) return true;
            return false;
        }
    }

    /// <summary>The mouse counts as the first touch while its primary button is held or just released.</summary>
    public static int TouchCount => current.PointerHeld || previous.PointerHeld ? 1 : 0;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = !previous.PointerHeld ? TouchPhase.Began
            : !current.PointerHeld ? TouchPhase.Ended
            : PointerDelta == Vector2.Zero ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new Touch(0, current.PointerPosition, PointerDelta, phase);
    }

    /// <summary>"Horizontal" (left -1, right 1) and "Vertical" (down -1, up 1) from arrows, the direction keys and the gamepad; each -1, 0 or 1 for keys.</summary>
    public static float GetAxisRaw(string axis)
    {
        switch (axis)
        {
            case "Horizontal":
                return Combine(KeyAxis(Key.Left, leftKey, Key.Right, rightKey), PadAxis(PadButton.Left, PadButton.Right), current.GamepadAxes.X);
            case "Vertical":
                return Combine(KeyAxis(Key.Down, downKey, Key.Up, upKey), PadAxis(PadButton.Down, PadButton.Up), current.GamepadAxes.Y);
            default:
                return 0f;
        }
    }

    /// <summary>Same as <see cref="GetAxisRaw"/>: the game wants crisp steps, not smoothing.</summary>
    public static float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>
    /// Sees each frame's input before the game does. Returning true keeps the frame's buttons,
    /// keys and stick from the game (an overlay such as an advertisement has the input to
    /// itself); the pointer position still moves.
    /// </summary>
    public static Func<InputState, bool>? Intercept { get; set; }

    /// <summary>The host calls this once per frame with what the devices report.</summary>
    internal static void BeginFrame(InputState reported)
    {
        current.CopyTo(previous);
        reported.CopyTo(current);
        if (Intercept == null) return;
        bool taken;
        try { taken = Intercept(current); }
        catch (Exception e)
        {
            Debug.LogError($"[Input] The input interceptor failed: {e}");
            taken = false;
        }
        if (taken) current.ReleaseAll();
    }

    internal static void Reset()
    {
        Intercept = null;
        BindDirectionKeys(Key.W, Key.S, Key.A, Key.D);
        current.ReleaseAll();
        previous.ReleaseAll();
        current.PointerPosition = previous.PointerPosition = Vector2.Zero;
    }

    private static bool Held(InputState s, int button) => button switch
    {
        0 => s.PointerHeld,
        1 => s.SecondaryHeld,
        _ => false,
    };

    private static float KeyAxis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        float v = 0;
        if (current.IsKeyHeld(negative) || current.IsKeyHeld(negativeAlt)) v -= 1;
        if (current.IsKeyHeld(positive) || current.IsKeyHeld(positiveAlt)) v += 1;
        return v;
    }

    private static float PadAxis(PadButton negative, PadButton positive)
    {
        float v = 0;
        if (current.IsPadButtonHeld(negative)) v -= 1;
        if (current.IsPadButtonHeld(positive)) v += 1;
        return v;
    }

    private static float Combine(float keys, float dpad, float stick) =>
        keys != 0 ? keys : dpad != 0 ? dpad : Math.Clamp(stick, -1f, 1f);
}
