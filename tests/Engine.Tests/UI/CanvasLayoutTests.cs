/*
 * Checks the screen rectangles computed for elements laid out on a 1080 x 1920 reference canvas.
 * Each test places RectTransforms on a UIStage and compares ScreenRect, which counts y down from
 * the top, while anchors, pivots and positions count y up.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the space left over is split
    /// evenly. At 1080 x 960 it is 0.5: the layout is 540 wide, each side margin 270, and x = 100
    /// lands at 270 + 50 = 320.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 100, 200, 300, 400)]
    [InlineData(540, 960, 50, 100, 150, 200)]
    [InlineData(1080, 960, 320, 100, 150, 200)]
    [InlineData(540, 1920, 50, 580, 150, 200)]
    public void TheReferenceLayoutIsScaledWholeAndCentredInTheViewport(int width, int height, float x, float y, float w, float h)
    {
        using var stage = new UIStage(width, height);
        var rect = stage.Rect("Box", 100, 200, 300, 400);
        Assert.Equal(new RectF(x, y, w, h), rect.ScreenRect);
    }

    /// <summary>
    /// Size delta adds to the span between the anchors: the third row is 1080 - 20 = 1060 wide. In
    /// the second row the pivot is 10 above the bottom, so the bottom edge is at 1910 and the top
    /// at 1860.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> rectangle on a 1080 x 1920 screen
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 490f, 935f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 970f, 1860f, 100f, 50f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, -20f, 100f, 10f, 0f, 1060f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 1040f, 1860f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 20f, 30f, 100f, 50f, 560f, 880f, 100f, 50f)]
    public void AnchorsPivotAndAnchoredPositionPlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var stage = new UIStage();
        var rect = RectTransform.Create("Box", stage.Canvas.Transform);
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        Assert.Equal(new RectF(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndItsTransform()
    {
        using var stage = new UIStage();
        var panel = stage.Rect("Panel", 100, 100, 400, 200);
        // The insets are left, top, right and bottom: 400 - 10 - 30 = 360 wide, 200 - 20 - 40 =
        // 140 high.
        var child = RectTransform.Create("Child", panel.Transform).Stretch(10, 20, 30, 40);
        Assert.Equal(new RectF(110, 120, 360, 140), child.ScreenRect);

        // The transform scales about the pivot (the panel's top-left here) and moves with y up.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalPosition = new Vector3(5, 5, 0);
        Assert.Equal(new RectF(105, 95, 800, 400), panel.ScreenRect);
        // The insets double with the panel: 105 + 2 * 10 = 125 and 95 + 2 * 20 = 135.
        Assert.Equal(new RectF(125, 135, 720, 280), child.ScreenRect);
    }
}
