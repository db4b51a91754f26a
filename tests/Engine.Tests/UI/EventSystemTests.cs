/*
 * Tests which element receives pointer input when several overlap. Each test lays out buttons or
 * probes on a UIStage, drives the pointer through the stage's host and compares a shared journal
 * of names or events with the expected order. Tests that press and move by hand step the host
 * after each change, so that each stage of a gesture gets a frame of its own.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Back spans 0 to 500 and front 100 to 300 on both axes, so this point hits both, while (400,
    /// 400) hits back alone.
    /// </summary>
    private static readonly Vector2 OverBoth = new(150, 150);
    private static readonly Vector2 OverBackOnly = new(400, 400);

    /// <summary>
    /// Being pressable and catching the pointer are separate: a front that lets the pointer through
    /// passes the click on to back, while one that is merely not interactable still catches it, so
    /// nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData("plain", "front")]
    [InlineData("front parent inactive", "back")]
    [InlineData("front image catches nothing", "back")]
    [InlineData("front group lets the pointer through", "back")]
    [InlineData("front group not interactable", "none")]
    [InlineData("front button not interactable", "none")]
    [InlineData("front on a lower canvas", "back")]
    [InlineData("front on a higher canvas made first", "front")]
    public void AClickGoesToTheTopmostElementThatTakesIt(string setup, string clicked)
    {
        using var stage = new UIStage();
        var journal = new List<string>();
        Transform frontParent = stage.Canvas.Transform;
        if (setup == "front on a higher canvas made first")
        {
            // Made before the back button, so sorting order has to put front on top, not the order
            // in which the buttons are made.
            var top = new GameObject("Top").AddComponent<Canvas>();
            top.SortingOrder = 1;
            frontParent = top.Transform;
        }
        MakeButton(stage, "back", 0, 0, 500, 500, stage.Canvas.Transform, journal);
        if (setup == "front on a lower canvas")
        {
            // Here front is made last and still loses, because its canvas sorts lower.
            var low = new GameObject("Low").AddComponent<Canvas>();
            low.SortingOrder = -1;
            frontParent = low.Transform;
        }
        // Stands between front and its canvas, so that a setup can act on front through its
        // parent.
        var holder = RectTransform.Create("holder", frontParent).Stretch();
        var front = MakeButton(stage, "front", 100, 100, 200, 200, holder.Transform, journal);
        switch (setup)
        {
            case "front parent inactive": holder.GameObject.SetActive(false); break;
            case "front image catches nothing": front.Image!.RaycastTarget = false; break;
            case "front group lets the pointer through": holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "front group not interactable": holder.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "front button not interactable": front.Interactable = false; break;
        }

        stage.Host.Click(OverBoth);

        Assert.Equal(clicked == "none" ? [] : new[] { clicked }, journal);
    }

    [Fact]
    public void TheElementThatTookThePressGetsTheReleaseAndClicksOnlyWhenReleasedOverIt()
    {
        using var stage = new UIStage();
        var journal = new List<string>();
        MakeProbe(stage, "back", 0, 0, 500, 500, journal);
        MakeProbe(stage, "front", 100, 100, 200, 200, journal);

        stage.Host.PointerDown(OverBoth);
        stage.Host.Step();
        stage.Host.PointerMove(OverBackOnly);
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        // Released over back alone: front gets its Up because it took the press, nobody is
        // clicked, and back hears nothing at all.
        Assert.Equal(["front.Down", "front.Up"], journal);

        journal.Clear();
        stage.Host.PointerDown(OverBoth);
        stage.Host.Step();
        stage.Host.PointerMove(OverBackOnly);
        stage.Host.Step();
        // Returns to front at a different point. Having left in between does not cost the click,
        // since the place of release decides.
        stage.Host.PointerMove(OverBoth + new Vector2(5, 0));
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        Assert.Equal(["front.Down", "front.Up", "front.Click"], journal);
    }

    [Fact]
    public void ADragTakesThePressFromAButtonBelowTheDraggedElement()
    {
        using var stage = new UIStage();
        var journal = new List<string>();
        var panel = stage.Rect("panel", 0, 0, 1000, 1000);
        panel.GameObject.AddComponent(new DragProbe { Journal = journal });
        var button = MakeProbe(stage, "button", 100, 100, 200, 200, journal);
        // Makes the panel an ancestor of the button, so that a press on the button also offers the
        // panel a possible drag.
        button.Transform.SetParent(panel.Transform, worldPositionStays: false);

        stage.Host.PointerDown(OverBoth);
        stage.Host.Step();
        stage.Host.PointerMove(OverBoth + new Vector2(5, 0));
        stage.Host.Step();
        // A move of 5 pixels is too short to begin a drag, so the button still holds the press.
        Assert.Equal(["button.Down", "panel.Potential"], journal);

        stage.Host.PointerMove(OverBoth + new Vector2(60, 0));
        stage.Host.Step();
        stage.Host.PointerUp();
        stage.Host.Step();
        // A move of 60 begins it: the button gets its Up at that moment, not at the release, and
        // no click follows.
        Assert.Equal(["button.Down", "panel.Potential", "panel.Begin", "button.Up", "panel.Drag", "panel.End"], journal);
    }

    [Fact]
    public void RawInputStillSeesPressesThatTheInterfaceTook()
    {
        using var stage = new UIStage();
        var journal = new List<string>();
        MakeButton(stage, "button", 100, 100, 200, 200, stage.Canvas.Transform, journal);
        var reader = new GameObject("Reader").AddComponent<RawInputReader>();

        stage.Host.PointerDown(OverBoth);
        stage.Host.Step();
        Assert.True(reader.SawPress);
        Assert.True(reader.OverUI);

        stage.Host.PointerUp();
        stage.Host.Step();
        // Reading the raw press does not use it up, so the button is still clicked on release.
        Assert.Equal(["button"], journal);

        stage.Host.PointerMove(new Vector2(800, 1500));
        stage.Host.Step();
        Assert.False(reader.OverUI);
    }

    private static Button MakeButton(UIStage stage, string name, float x, float y, float w, float h, Transform parent, List<string> journal)
    {
        var rect = stage.Rect(name, x, y, w, h, parent);
        // The Image is what the pointer hits; with its RaycastTarget off, the button no longer
        // catches clicks.
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => journal.Add(name));
        return button;
    }

    private static PointerProbe MakeProbe(UIStage stage, string name, float x, float y, float w, float h, List<string> journal)
    {
        var rect = stage.Rect(name, x, y, w, h);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent(new PointerProbe { Journal = journal });
    }
}
