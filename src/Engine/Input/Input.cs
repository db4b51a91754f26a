using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>Pointer, touch, key and axis input of the current frame.</summary>
public static class Input
{
    private static readonly InputState current = new();
    private static readonly InputState previous = new();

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

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(Key.Escape);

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

    /// <summary>"Horizontal" (left -1, right 1) and "Vertical" (down -1, up 1) from arrows, WASD and the gamepad; each -1, 0 or 1 for keys.</summary>
    public static float GetAxisRaw(string axis)
    {
        switch (axis)
        {
            case "Horizontal":
                return Combine(KeyAxis(Key.Left, Key.A, Key.Right, Key.D), current.GamepadAxes.X);
            case "Vertical":
                return Combine(KeyAxis(Key.Down, Key.S, Key.Up, Key.W), current.GamepadAxes.Y);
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

    private static float Combine(float keys, float pad) => keys != 0 ? keys : Math.Clamp(pad, -1f, 1f);
}
