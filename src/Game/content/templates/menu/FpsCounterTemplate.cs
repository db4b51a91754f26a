/*
 * Builds the frame counter as a canvas of its own with one text label, which the FPSCounter
 * component on the root receives as its output.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The tester's frame counter: a small label in the top-left corner, above everything.</summary>
public static class FpsCounterTemplate
{
    public const string Path = "UI/Menu/FPSCounter";
    /// <summary>
    /// Higher than the game curtain's 500, so the counter stays readable over it.
    /// </summary>
    private const int CanvasOrder = 900;

    public static Template Create() => new("FPSCounter", Build);

    private static void Build(GameObject root)
    {
        root.AddComponent(new Canvas { SortingOrder = CanvasOrder });
        var rect = RectTransform.Create("Text", root.Transform).Place(UiKit.TopLeft, new Vector2(24, -12), new Vector2(320, 56), UiKit.TopLeft);
        var label = UiKit.Text(rect, 40, UiStyle.Gold, FontStyle.Regular, HorizontalAlignment.Left, wrap: false);
        label.RichText = false;
        root.AddComponent(new FPSCounter { fpsText = label });
    }
}
