namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>Where a window's input and frame times come from, decided while it opens (once a launch has been checked).</summary>
public sealed record WindowDriving
{
    /// <summary>Input from the real devices, in real time.</summary>
    public static readonly WindowDriving Devices = new();

    /// <summary>When set, real devices are ignored and input comes from this state only (scripted runs).</summary>
    public InputState? ScriptedInput { get; init; }

    /// <summary>
    /// When set, every frame advances the game by this many seconds, however long it really took:
    /// a script that counts frames then plays the same on a busy machine as on an idle one.
    /// </summary>
    public double? FixedFrameTime { get; init; }

    /// <summary>Called before each frame reads its input, with the frame's number.</summary>
    public Action<int>? BeforeFrame { get; init; }
}
