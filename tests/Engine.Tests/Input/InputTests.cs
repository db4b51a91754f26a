/*
 * Follows pointer, keys and stick from the headless host's raw state to what the game reads from
 * the static Input class. A Step lies between each change and its check, since down, held and up
 * are told by comparing frames. The calls are written Engine.Input because plain Input would mean
 * this test namespace. The last test puts an interceptor in between, which sees the state before
 * the game does.
 */
using System.Numerics;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void PressesHaveADownFrameAHeldFrameAndAnUpFrame()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(10, 20));
        host.Input.SetKey(Key.Escape, true);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.BackKeyDown);
        Assert.Equal(TouchPhase.Began, Engine.Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(10, 20), Engine.Input.PointerPosition);

        host.PointerMove(new Vector2(30, 20));
        host.Step();
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.False(Engine.Input.BackKeyDown);
        // The pointer and Escape are both still held; only their down frame is over.
        Assert.True(Engine.Input.AnyKey);
        Assert.Equal(TouchPhase.Moved, Engine.Input.GetTouch(0).Phase);

        host.PointerUp();
        host.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);
        Assert.False(Engine.Input.AnyKey);
        // The ended touch is reported for one frame and is gone on the next.
        host.Step();
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    /// <summary>
    /// Space belongs to no direction, so its row expects the axis to stay at 0.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, "Horizontal", -1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.Up, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.Space, "Vertical", 0f)]
    public void AxesReadArrowsAndWasd(Key key, string axis, float expected)
    {
        using var host = new HeadlessHost();
        host.Input.SetKey(key, true);
        host.Step();
        Assert.Equal(expected, Engine.Input.GetAxisRaw(axis));
    }

    [Fact]
    public void GamepadStickCountsWhenNoKeyIsHeld()
    {
        using var host = new HeadlessHost();
        host.Input.GamepadAxes = new Vector2(0.8f, -1f);
        host.Step();
        Assert.Equal(0.8f, Engine.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void AnInterceptorThatTakesTheFrameHidesItsInputFromTheGame()
    {
        using var host = new HeadlessHost();
        bool take = true;
        // Returning true takes the frame. The whole frame is hidden, so Space disappears too,
        // although only the pointer is tested here.
        Engine.Input.Intercept = state => take && state.PointerHeld;
        host.PointerDown(new Vector2(5, 5));
        host.Input.SetKey(Key.Space, true);
        host.Step();
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.False(Engine.Input.GetKey(Key.Space));

        take = false;
        host.Step();
        // The pointer has been down since the first frame, but the game was not shown it, so the
        // first frame let through counts as the press.
        Assert.True(Engine.Input.GetMouseButtonDown(0));

        // An interceptor that throws counts as not having taken the frame: the input passes and
        // the failure is logged.
        Engine.Input.Intercept = _ => throw new InvalidOperationException("broken overlay");
        host.Step();
        Assert.True(Engine.Input.GetKey(Key.Space));
        Assert.Contains(Debug.ErrorLines, l => l.Contains("interceptor failed"));
    }
}
