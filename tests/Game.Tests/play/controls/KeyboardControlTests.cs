/*
 * Checks KeyboardControl on a ControlStage by setting keys on the headless input, stepping frames
 * and comparing the recorded requests and releases.
 */
using Frostclimb.Engine;

public class KeyboardControlTests
{
    [Fact]
    public void HeldKeysAskEveryFrameAndLettingGoEndsTheGestureOnce()
    {
        using var stage = new ControlStage<KeyboardControl>(() => new KeyboardControl());
        stage.Host.Step(2);
        // A request arrives on idle frames too, as (0, 0).
        Assert.Equal(new[] { (0f, 0f), (0f, 0f) }, stage.Requests);

        stage.Requests.Clear();
        stage.Host.Input.SetKey(Key.Right, true);
        stage.Host.Step(3);
        Assert.Equal(0, stage.Releases);
        stage.Host.Input.SetKey(Key.Right, false);
        stage.Host.Step(3);

        Assert.Equal(new[] { (1f, 0f), (1f, 0f), (1f, 0f), (0f, 0f), (0f, 0f), (0f, 0f) }, stage.Requests);
        // Three idle frames follow the key going up, yet one release is counted: it marks the
        // change from held to idle.
        Assert.Equal(1, stage.Releases);
    }

    [Theory]
    [InlineData(Key.Left, Key.None, -1f, 0f)]
    [InlineData(Key.D, Key.None, 1f, 0f)]
    [InlineData(Key.W, Key.None, 0f, 1f)]
    [InlineData(Key.Down, Key.None, 0f, -1f)]
    [InlineData(Key.Up, Key.A, -1f, 1f)]
    public void AxesGiveTheSignOfEachDirection(Key first, Key second, float x, float y)
    {
        using var stage = new ControlStage<KeyboardControl>(() => new KeyboardControl());
        stage.Host.Input.SetKey(first, true);
        if (second != Key.None) stage.Host.Input.SetKey(second, true);

        stage.Host.Step();

        // Single also fails on a second request, so Up and A held together must merge into one
        // (-1, 1).
        Assert.Equal((x, y), stage.Requests.Single());
    }
}
