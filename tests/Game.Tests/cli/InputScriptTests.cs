/*
 * Tests the input script, a text with one event per line: a frame number, a command and its
 * arguments. Parse reads the text, and Apply brings an InputState to a given frame, so the tests
 * apply frames in rising order and look at the state after each. Screenshots and the automatic
 * player are not part of that state and are asked for through ScreenshotAt and BotAt.
 */
using System.Numerics;

public class InputScriptTests
{
    [Fact]
    public void EventsLandOnTheirFramesAndPressesLastAFrame()
    {
        using var host = new HeadlessHost();
        var script = InputScript.Parse("""
            # a tap and a drag
            2 key Left
            4 click 540 960
            10 drag 0 0 1080 1920 2
            """);
        var state = new InputState();
        script.Apply(2, state);
        Assert.True(state.IsKeyHeld(Key.Left));
        // The script has no line for frame 3; applying it is what releases the key pressed on
        // frame 2.
        script.Apply(3, state);
        Assert.False(state.IsKeyHeld(Key.Left));
        script.Apply(4, state);
        Assert.True(state.PointerHeld);
        // Positions are scaled from the script to the window: 540 960 arrives as 270 480, and the
        // drag's end at 1080 1920 as 540 960.
        Assert.Equal(new Vector2(270, 480), state.PointerPosition);
        script.Apply(5, state);
        Assert.False(state.PointerHeld);
        script.Apply(10, state);
        script.Apply(11, state);
        // The drag takes 2 frames from frame 10, so frame 11 is halfway. The pointer is still held
        // at the end on frame 12 and let go on frame 13, where it stays.
        Assert.Equal(new Vector2(270, 480), state.PointerPosition);
        script.Apply(12, state);
        Assert.True(state.PointerHeld);
        script.Apply(13, state);
        Assert.False(state.PointerHeld);
        Assert.Equal(new Vector2(540, 960), state.PointerPosition);
    }

    [Fact]
    public void GamepadButtonsAndTheWheelLandOnTheirFrames()
    {
        // The lines need not be in frame order, as 4 comes after 6 here, and button names may
        // differ in case.
        var script = InputScript.Parse("2 pad A\n3 pad_down start\n6 pad_up Start\n4 wheel -1.5\n");
        var state = new InputState();
        script.Apply(2, state);
        Assert.True(state.IsPadButtonHeld(PadButton.A));
        script.Apply(3, state);
        Assert.False(state.IsPadButtonHeld(PadButton.A));
        Assert.True(state.IsPadButtonHeld(PadButton.Start));
        script.Apply(4, state);
        Assert.Equal(-1.5f, state.Wheel);
        script.Apply(5, state);
        Assert.Equal(0f, state.Wheel);
        // Unlike pad, which lasts one frame, pad_down holds until its pad_up.
        Assert.True(state.IsPadButtonHeld(PadButton.Start));
        script.Apply(6, state);
        Assert.False(state.IsPadButtonHeld(PadButton.Start));
    }

    /// <summary>
    /// A bot line counts as input, since the automatic player takes the controls just as a key line
    /// does.
    /// </summary>
    [Theory]
    [InlineData("5 screenshot a.png", false)]
    [InlineData("5 screenshot a.png\n6 key Left", true)]
    [InlineData("5 bot greedy", true)]
    public void OnlyAScriptOfScreenshotsLeavesTheDevicesToThePlayer(string text, bool takesInput)
    {
        Assert.Equal(takesInput, InputScript.Parse(text).HasInput);
        Assert.Equal(takesInput, new ScriptedPlay(InputScript.Parse(text), null, null).TakesInput);
    }

    [Fact]
    public void ScreenshotsAndTheAutomaticPlayerAreAskedForOnTheirFrames()
    {
        // Spaces around the path are dropped, while the one inside it is kept.
        var script = InputScript.Parse("5 screenshot  shots/the menu.png \n9 bot greedy\n20 bot none\n");
        Assert.Equal("shots/the menu.png", script.ScreenshotAt(5));
        Assert.Null(script.ScreenshotAt(9));
        Assert.Equal("greedy", script.BotAt(9));
        Assert.Equal("none", script.BotAt(20));
        Assert.Null(script.BotAt(5));
    }

    [Fact]
    public void FocusLinesLoseAndRegainTheWindowsFocusFromTheirFrameOn()
    {
        var script = InputScript.Parse("4 focus off\n9 focus on");
        var state = new InputState();
        script.Apply(4, state);
        // Frame 5 has no focus line, so this shows that the loss lasts beyond its own frame.
        script.Apply(5, state);
        Assert.False(state.Focused);
        script.Apply(9, state);
        Assert.True(state.Focused);
    }

    /// <summary>
    /// Among the refused lines are a drag over 0 frames and a button given as the number 2, which a
    /// plain enum parse would accept.
    /// </summary>
    [Theory]
    [InlineData("x key Left")]
    [InlineData("3 jump")]
    [InlineData("3 key Nowhere")]
    [InlineData("3 click 10")]
    [InlineData("3 drag 0 0 1 1 0")]
    [InlineData("3 screenshot")]
    [InlineData("3 bot clever")]
    [InlineData("3 key_down Nowhere")]
    [InlineData("3 pad X")]
    [InlineData("3 pad_down 2")]
    [InlineData("3 pad_up")]
    [InlineData("3 wheel up")]
    [InlineData("3 focus")]
    [InlineData("3 focus away")]
    public void BadLinesNameTheirLine(string line)
    {
        // A good line goes first, so the expected number 2 can only be the line's position and not
        // its frame, which is 3 where it has one.
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("1 key Left\n" + line));
        Assert.StartsWith("line 2:", e.Message);
    }
}
