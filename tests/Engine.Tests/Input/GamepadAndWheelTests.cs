/*
 * Sets raw pad, key and wheel state on the headless host and reads it back through the static
 * Input class. Changes become visible with the next Step, which also separates a press from a
 * hold. A state stays set until the test changes it. xUnit makes a new instance for each case, so
 * each has its own host.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Input;

public class GamepadAndWheelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PadButtonsHaveADownFrameAndCountAsAnyKey()
    {
        host.Input.SetPadButton(PadButton.Start, true);
        host.Step();
        Assert.True(Engine.Input.GetPadButtonDown(PadButton.Start));
        Assert.True(Engine.Input.AnyKey);
        Assert.False(Engine.Input.GetPadButton(PadButton.A));
        host.Step();
        Assert.False(Engine.Input.GetPadButtonDown(PadButton.Start));
        Assert.True(Engine.Input.GetPadButton(PadButton.Start));
        host.Input.SetPadButton(PadButton.Start, false);
        host.Step();
        Assert.False(Engine.Input.AnyKey);
    }

    /// <summary>
    /// The stick is held at 0.5 on both axes throughout. An expected 0 means that the button gives
    /// no direction, as with A, and then the stick's 0.5 must come through.
    /// </summary>
    [Theory]
    [InlineData(PadButton.Left, "Horizontal", -1f)]
    [InlineData(PadButton.Right, "Horizontal", 1f)]
    [InlineData(PadButton.Up, "Vertical", 1f)]
    [InlineData(PadButton.Down, "Vertical", -1f)]
    [InlineData(PadButton.A, "Vertical", 0f)]
    public void TheDPadMovesLikeTheArrowsAndWinsOverTheStick(PadButton button, string axis, float expected)
    {
        host.Input.GamepadAxes = new Vector2(0.5f, 0.5f);
        host.Input.SetPadButton(button, true);
        host.Step();
        Assert.Equal(expected == 0 ? 0.5f : expected, Engine.Input.GetAxisRaw(axis));
    }

    [Fact]
    public void TheGamepadsBIsTheBackKey()
    {
        host.Input.SetPadButton(PadButton.B, true);
        host.Step();
        Assert.True(Engine.Input.BackKeyDown);
        host.Step();
        // B is still held here; the back key counts only on the frame it goes down.
        Assert.False(Engine.Input.BackKeyDown);
    }

    [Fact]
    public void ReboundDirectionKeysReplaceWasdButTheArrowsStay()
    {
        // The order is up, down, left, right: J, the third, gives -1 on the horizontal axis below.
        Engine.Input.BindDirectionKeys(Key.I, Key.K, Key.J, Key.L);
        host.Input.SetKey(Key.W, true);
        host.Step();
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Vertical"));
        // Keys are let go one by one, so that each reading has a single cause.
        host.Input.SetKey(Key.W, false);
        host.Input.SetKey(Key.J, true);
        host.Step();
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        host.Input.SetKey(Key.J, false);
        host.Input.SetKey(Key.Up, true);
        host.Step();
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void TheKeyThatWentDownIsReportedOnceAndTheWheelForItsFrame()
    {
        host.Input.SetKey(Key.Q, true);
        host.Input.Wheel = -2;
        host.Step();
        Assert.True(Engine.Input.TryGetKeyDown(out var key));
        Assert.Equal(Key.Q, key);
        Assert.Equal(-2f, Engine.Input.MouseWheel);
        // The test must zero the wheel itself. Q stays held, which shows that a held key is not
        // reported again.
        host.Input.Wheel = 0;
        host.Step();
        Assert.False(Engine.Input.TryGetKeyDown(out _));
        Assert.Equal(0f, Engine.Input.MouseWheel);
    }
}
