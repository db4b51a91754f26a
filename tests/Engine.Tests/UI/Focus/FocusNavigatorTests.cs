/*
 * Tests how keys and the gamepad move the focus and press the focused button. Grid builds a
 * FocusScope with five buttons, ButtonAt makes each log its name to clicked, and the tests tap
 * keys, then check Focused or that log. The focus settles on a preferred button during a host
 * step, so tests step once after building and before the first key. What has the focus is static
 * state of FocusNavigator, not held by the scope the tests create.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI.Focus;

public class FocusNavigatorTests : IDisposable
{
    private readonly UIStage stage = new();
    private readonly List<string> clicked = new();

    /// <summary>
    /// xUnit makes an instance of the class for each test and disposes it afterwards, so stage and
    /// clicked are not shared between tests.
    /// </summary>
    public void Dispose() => stage.Dispose();

    // A 2 x 2 grid (a b / c d) with e alone in the middle below; the scope prefers b.
    private FocusScope Grid(Transform? parent = null)
    {
        var root = stage.Rect("Grid", 0, 0, 1080, 1920, parent ?? stage.Canvas.Transform);
        var scope = root.GameObject.AddComponent(new FocusScope());
        // The order of making is also the Tab order: a, b, c, d, e.
        var a = ButtonAt("a", 100, 100, root.Transform);
        var b = ButtonAt("b", 700, 100, root.Transform);
        ButtonAt("c", 100, 700, root.Transform);
        ButtonAt("d", 700, 700, root.Transform);
        ButtonAt("e", 400, 1400, root.Transform);
        // A ranked list: a takes the focus when b cannot.
        scope.Preferred = [b, a];
        return scope;
    }

    private Button ButtonAt(string name, float x, float y, Transform parent)
    {
        var button = stage.Rect(name, x, y, 200, 120, parent).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicked.Add(name));
        return button;
    }

    private string? Focused => FocusNavigator.Current?.GameObject.Name;

    /// <summary>
    /// Arrows stop at the edge, so Right from b stays on b, while Tab wraps round: four Tabs from b
    /// go to c, d, e and a, and two ShiftTabs to a and e.
    /// </summary>
    [Theory]
    // From b (preferred): moves by arrows and Tab, and where the focus ends.
    [InlineData("", "b")]
    [InlineData("Left", "a")]
    [InlineData("Down", "d")]
    [InlineData("Down Left Up", "a")]
    [InlineData("Right", "b")]
    [InlineData("Up", "b")]
    [InlineData("Down Down", "e")]
    [InlineData("Down Down Down", "e")]
    [InlineData("Tab", "c")]
    [InlineData("Tab Tab Tab Tab", "a")]
    [InlineData("ShiftTab", "a")]
    [InlineData("ShiftTab ShiftTab", "e")]
    public void ArrowsMoveByPlaceAndTabByOrder(string moves, string expected)
    {
        Grid();
        stage.Host.Step();
        // Dropping empty entries lets the case without moves check just the starting focus. Words
        // other than ShiftTab must be names in Key.
        foreach (var move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (move == "ShiftTab")
            {
                // Held through the whole tap and then let go, so that later moves are not shifted.
                stage.Host.Input.SetKey(Key.LeftShift, true);
                stage.Host.TapKey(Key.Tab, settle: 1);
                stage.Host.Input.SetKey(Key.LeftShift, false);
            }
            else stage.Host.TapKey(Enum.Parse<Key>(move), settle: 1);
        }
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void TheGamepadsPadMovesAndItsAPressesLikeTheKeys()
    {
        Grid();
        stage.Host.Step();
        stage.Host.TapPad(PadButton.Down, settle: 1);
        stage.Host.TapPad(PadButton.Left, settle: 1);
        stage.Host.TapPad(PadButton.A, settle: 1);
        stage.Host.TapKey(Key.Enter, settle: 1);
        stage.Host.TapKey(Key.Space, settle: 1);
        // Down and Left take the focus from b over d to c, which A, Enter and Space then click
        // once each.
        Assert.Equal(["c", "c", "c"], clicked);
    }

    [Fact]
    public void AButtonThatCannotBePressedIsPassedOverAndLosesTheFocus()
    {
        var scope = Grid();
        stage.Host.Step();
        var b = (Button)scope.Preferred[0];
        b.Interactable = false;
        stage.Host.Step();
        Assert.Equal("a", Focused);
        stage.Host.TapKey(Key.Right, settle: 1);
        // With b passed over, Right from a reaches d, which lies to the right but lower.
        Assert.Equal("d", Focused);
        b.Interactable = true;
        stage.Host.TapKey(Key.Up, settle: 1);
        Assert.Equal("b", Focused);
        b.GameObject.SetActive(false);
        // No step separates hiding b from the key, and the press must still go to a instead of the
        // hidden button.
        stage.Host.TapKey(Key.Enter, settle: 1);
        Assert.Equal(["a"], clicked);
    }

    [Fact]
    public void TheScopeOnTheHighestCanvasTakesTheKeysAndGivesThemBackWhenItCloses()
    {
        Grid();
        var top = new GameObject("Top").AddComponent(new Canvas { SortingOrder = 10 });
        var window = stage.Rect("Window", 0, 0, 1080, 1920, top.Transform);
        var ok = ButtonAt("ok", 400, 900, window.Transform);
        var close = ButtonAt("close", 900, 50, window.Transform);
        window.GameObject.AddComponent(new FocusScope { Preferred = [ok], BackButton = close });
        stage.Host.Step();

        stage.Host.TapKey(Key.Enter, settle: 1);
        // Escape presses the BackButton directly: close is clicked although ok has the focus.
        stage.Host.TapKey(Key.Escape, settle: 1);
        // Clicking close only logs its name, so the test hides the window itself; the keys then go
        // back to the grid, with b in focus.
        top.GameObject.SetActive(false);
        stage.Host.Step();
        stage.Host.TapKey(Key.Enter, settle: 1);

        Assert.Equal(["ok", "close", "b"], clicked);
    }

    [Fact]
    public void OnOneCanvasTheHigherLayerWinsThenTheOneShownLast()
    {
        Grid();
        var panel = stage.Rect("Panel", 0, 0, 500, 500);
        ButtonAt("panel", 10, 10, panel.Transform);
        var panelScope = panel.GameObject.AddComponent(new FocusScope { Layer = 1 });
        stage.Host.Step();
        stage.Host.TapKey(Key.Enter, settle: 1);
        // Both scopes are now on layer 0, and the panel wins because it was shown after the grid.
        // Hiding and showing it below makes it the latest again.
        panelScope.Layer = 0;
        stage.Host.TapKey(Key.Enter, settle: 1);
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        stage.Host.TapKey(Key.Enter, settle: 1);
        Assert.Equal(["panel", "panel", "panel"], clicked);
        Assert.True(panelScope.IsFrontmost);
    }

    [Fact]
    public void AScopeDoesNotReachIntoANestedScope()
    {
        var outer = Grid();
        var nested = stage.Rect("Nested", 0, 1700, 1080, 200, outer.Transform);
        ButtonAt("inner", 10, 10, nested.Transform);
        // Layer -1 puts the nested scope behind the grid, so the keys stay with the outer one.
        nested.GameObject.AddComponent(new FocusScope { Layer = -1 });
        stage.Host.Step();
        // Six Tabs over five buttons go to c, d, e, a, b and c. If inner counted as a sixth, they
        // would end on b.
        for (int i = 0; i < 6; i++) stage.Host.TapKey(Key.Tab, settle: 1);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void AScopeLeavesTheButtonsOfACanvasOfTheirOwnInsideIt()
    {
        var scope = Grid();
        var inner = stage.Rect("Inner", 0, 0, 1080, 1920, scope.Transform);
        inner.GameObject.AddComponent(new Canvas());
        // Lies to the right of b, where the Right key would find it if the scope reached into the
        // inner canvas.
        ButtonAt("z", 880, 100, inner.Transform);
        stage.Host.Step();
        stage.Host.TapKey(Key.Right, settle: 1);
        Assert.Equal("b", Focused);
        // Five Tabs are one full round of the grid; with z included they would end on a.
        for (int i = 0; i < 5; i++) stage.Host.TapKey(Key.Tab, settle: 1);
        Assert.Equal("b", Focused);
    }

    [Fact]
    public void WithoutAScopeTheKeysAreLeftToTheGame()
    {
        ButtonAt("lonely", 100, 100, stage.Canvas.Transform);
        stage.Host.Input.SetKey(Key.Left, true);
        stage.Host.Step();
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        stage.Host.Input.SetKey(Key.Left, false);
        stage.Host.TapKey(Key.Enter, settle: 1);
        Assert.Null(FocusNavigator.Current);
        Assert.Empty(clicked);
    }

    [Fact]
    public void BackWithoutABackButtonDoesNothingAndBPressesIt()
    {
        var scope = Grid();
        stage.Host.Step();
        stage.Host.TapKey(Key.Escape, settle: 1);
        Assert.Empty(clicked);
        scope.BackButton = (Button)scope.Preferred[1];
        // B presses a although b has the focus.
        stage.Host.TapPad(PadButton.B, settle: 1);
        Assert.Equal(["a"], clicked);
    }

    [Fact]
    public void SidewaysTakesLeftAndRightInsteadOfTheFocus()
    {
        var scope = Grid();
        var turns = new List<int>();
        // Gets -1 for left and 1 for right, from keys and pad alike. Without it, Left would move
        // the focus to a.
        scope.Sideways = turns.Add;
        stage.Host.Step();
        stage.Host.TapKey(Key.Left, settle: 1);
        stage.Host.TapKey(Key.Right, settle: 1);
        stage.Host.TapPad(PadButton.Right, settle: 1);
        Assert.Equal([-1, 1, 1], turns);
        Assert.Equal("b", Focused);
    }

    [Fact]
    public void TheHighlightShowsFromAKeyUntilThePointerPressesAndRingsTheFocusedElement()
    {
        Grid();
        stage.Host.Step();
        Assert.False(FocusNavigator.HighlightShown);
        Assert.Empty(Rings());

        stage.Host.TapKey(Key.Down, settle: 1);
        Assert.True(FocusNavigator.HighlightShown);
        var d = FocusNavigator.Current!.GetComponent<RectTransform>()!.ScreenRect;
        var rings = Rings();
        Assert.NotEmpty(rings);
        // The highlight must surround the button, so no rectangle may cover its centre.
        Assert.All(rings, r => Assert.False(r.Contains(d.Center)));
        // Looks for the left side of the ring: it starts left of the button, leaves a gap of less
        // than 30 pixels and runs past its top and bottom.
        Assert.Contains(rings, r => r.X < d.X && r.Right > d.X - 30 && r.Y < d.Y && r.Bottom > d.Bottom);

        // This point is outside the buttons, so the press alone is enough to hide the highlight.
        stage.Host.PointerDown(new Vector2(5, 5));
        stage.Host.Step();
        Assert.False(FocusNavigator.HighlightShown);
        Assert.Empty(Rings());
    }

    [Fact]
    public void KeysTakenLeavesTheFocusWhereItIs()
    {
        Grid();
        stage.Host.Step();
        FocusNavigator.KeysTaken = true;
        stage.Host.TapKey(Key.Left, settle: 1);
        stage.Host.TapKey(Key.Enter, settle: 1);
        // The flag is static, so it is cleared before the asserts; a failing one would otherwise
        // leave it set.
        FocusNavigator.KeysTaken = false;
        Assert.Equal("b", Focused);
        Assert.Empty(clicked);
    }

    /// <summary>The rectangles the highlight draws now.</summary>
    private static List<RectF> Rings()
    {
        var g = new RecordingGraphics(UIStage.SquareFont);
        // A new highlight is enough, since it is handed only the graphics and finds what to ring
        // through FocusNavigator.
        new FocusHighlight().Draw(g);
        return g.Rects;
    }
}
