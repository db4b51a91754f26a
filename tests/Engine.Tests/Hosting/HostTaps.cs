using Frostclimb.Engine;

namespace Frostclimb.Tests;

/// <summary>
/// The host's taps, followed by more frames: at least one with the key up, so the same key twice is
/// two presses, and more where what a press sets going (a window opening, the carousel's scroll)
/// must settle before the test looks.
/// </summary>
internal static class HostTaps
{
    /// <summary>Taps a key as <see cref="HeadlessHost.TapKey(Key)"/> does, then steps <paramref name="settle"/> frames.</summary>
    public static void TapKey(this HeadlessHost host, Key key, int settle)
    {
        host.TapKey(key);
        host.Step(settle);
    }

    /// <summary>Taps a gamepad button as <see cref="HeadlessHost.TapPad(PadButton)"/> does, then steps <paramref name="settle"/> frames.</summary>
    public static void TapPad(this HeadlessHost host, PadButton button, int settle)
    {
        host.TapPad(button);
        host.Step(settle);
    }

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> for one frame, then steps <paramref name="settle"/> frames.</summary>
    public static void TurnWheel(this HeadlessHost host, float notches, int settle)
    {
        host.Input.Wheel = notches;
        host.Step();
        host.Input.Wheel = 0;
        host.Step(settle);
    }
}
