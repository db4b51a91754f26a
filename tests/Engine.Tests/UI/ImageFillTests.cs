/*
 * Checks which part of an image is drawn for a given fill method, origin and amount. Each test
 * places one image on a fresh stage, sets its fill properties, and inspects the rectangles,
 * textures or triangles that the draw recorded. Plain bars come out as rectangles, sprites as
 * texture calls and radial fills as triangles, so each test reads the list that suits its case.
 * Coordinates are absolute, with y growing downward.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The bar covers x 100 to 500 and y 200 to 300. A fill of 0.3 is 120 wide, so from the right
    /// it starts at 500 - 120 = 380. The default vertical origin is the bottom: a quarter is 25
    /// high and starts at 275. With no fill method the amount is ignored, and 1.7 is held to a full
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.3f, 100f, 200f, 120f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 380f, 200f, 120f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.25f, 100f, 275f, 400f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100f, 200f, 400f, 25f)]
    [InlineData(FillMethod.None, FillOrigin.Default, 0.3f, 100f, 200f, 400f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 1.7f, 100f, 200f, 400f, 100f)]
    public void ABarShowsItsFillFromItsOrigin(FillMethod method, FillOrigin origin, float fill, float x, float y, float w, float h)
    {
        using var stage = new UIStage();
        var image = stage.Rect("Bar", 100, 200, 400, 100).GameObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = fill;

        var drawn = Assert.Single(stage.Draw().Rects);
        Assert.Equal(x, drawn.X, 3);
        Assert.Equal(y, drawn.Y, 3);
        Assert.Equal(w, drawn.Width, 3);
        Assert.Equal(h, drawn.Height, 3);
    }

    /// <summary>
    /// Zero must leave out the draw call itself; a rectangle or triangle of no size would fail here
    /// too.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial)]
    public void AnEmptyFillDrawsNothing(FillMethod method)
    {
        using var stage = new UIStage();
        var image = stage.Rect("Bar", 100, 200, 400, 100).GameObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillAmount = 0;

        var g = stage.Draw();
        Assert.Empty(g.Rects);
        Assert.Empty(g.Triangles);
    }

    /// <summary>
    /// Source and destination are cut by the same share, so the picture is cropped and not
    /// squeezed: half of 64 texels goes to half of 400 units.
    /// </summary>
    [Fact]
    public void AFilledPictureShowsTheSamePartOfItsTexture()
    {
        using var stage = new UIStage();
        var image = stage.Rect("Bar", 100, 200, 400, 100).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(new Texture("bar.png", 64, 32), new RectF(0, 0, 64, 32), new Vector2(0.5f, 0.5f), 100, "bar");
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;

        var call = Assert.Single(stage.Draw().Textures);
        Assert.Equal(new RectF(0, 0, 32, 32), call.Source);
        Assert.Equal(new RectF(100, 200, 200, 100), call.Dest);
    }

    /// <summary>
    /// The square's area is 40000, so 0.125 must cover 5000. The triangles' corners must also stay
    /// within the square, which rules out a sweep drawn as a full circle sector around it.
    /// </summary>
    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    public void ARadialFillOfASquareCoversThatPartOfIt(float fill)
    {
        using var stage = new UIStage();
        var image = stage.Rect("Timer", 100, 200, 200, 200).GameObject.AddComponent<Image>();
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = fill;

        var triangles = stage.Draw().Triangles;

        var rect = new RectF(100, 200, 200, 200);
        // Lines at multiples of an eighth turn cut a square into equal areas, and those fractions
        // are exact in a float, so the remainder test is reliable. At 0.4 area is not proportional
        // to angle, so it is only held between the areas for 0.25 and 0.5.
        if (fill % 0.125f == 0) Assert.Equal(fill * 200 * 200, triangles.Sum(t => t.Area), 1f);
        else Assert.InRange(triangles.Sum(t => t.Area), 0.25f * 40000, 0.5f * 40000);
        Assert.All(triangles.SelectMany(t => new[] { t.A, t.B, t.C }), p => Assert.True(Inside(rect, p), $"{p} is outside"));
    }

    /// <summary>
    /// The two signs name the quarter that may be covered: 1, -1 is right of the centre and above
    /// it. The default origin is the top, so clockwise from there fills the upper right and
    /// counterclockwise the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Default, true, 1, -1)]
    [InlineData(FillOrigin.Default, false, -1, -1)]
    [InlineData(FillOrigin.Left, true, -1, -1)]
    [InlineData(FillOrigin.Left, false, -1, 1)]
    [InlineData(FillOrigin.Bottom, true, -1, 1)]
    [InlineData(FillOrigin.Right, true, 1, 1)]
    public void ARadialQuarterSweepsFromItsOriginInItsDirection(FillOrigin origin, bool clockwise, int sideX, int sideY)
    {
        using var stage = new UIStage();
        var image = stage.Rect("Timer", 100, 200, 200, 200).GameObject.AddComponent<Image>();
        image.FillMethod = FillMethod.Radial;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        var center = new Vector2(200, 300);
        var points = stage.Draw().Triangles.SelectMany(t => new[] { t.A, t.B, t.C }).ToList();

        // Needed because the check over all points would pass on an empty list.
        Assert.NotEmpty(points);
        Assert.All(points, p =>
        {
            // Multiplying by the sign turns both sides into one comparison. The small tolerance
            // admits points on the dividing line, such as the centre itself.
            Assert.True((p.X - center.X) * sideX >= -0.01f, $"{p} on the wrong side across");
            Assert.True((p.Y - center.Y) * sideY >= -0.01f, $"{p} on the wrong side up and down");
        });
    }

    /// <summary>
    /// With borders of 10, the 100 by 50 panel splits into three columns and three rows. Corners
    /// keep their 10 by 10 size while the middle stretches from 10 by 10 texels to 80 by 30.
    /// </summary>
    [Fact]
    public void ASlicedPictureKeepsItsCornersAndCutsWithTheFill()
    {
        using var stage = new UIStage();
        var image = stage.Rect("Panel", 100, 200, 100, 50).GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(new Texture("panel.png", 30, 30), new RectF(0, 0, 30, 30), new Vector2(0.5f, 0.5f), 100, "panel")
        {
            Border = new Vector4(10, 10, 10, 10),
        };

        var whole = stage.Draw().Textures;
        Assert.Equal(9, whole.Count);
        Assert.Contains(whole, c => c.Dest == new RectF(100, 200, 10, 10) && c.Source == new RectF(0, 0, 10, 10));
        Assert.Contains(whole, c => c.Dest == new RectF(190, 240, 10, 10) && c.Source == new RectF(20, 20, 10, 10));
        Assert.Contains(whole, c => c.Dest == new RectF(110, 210, 80, 30) && c.Source == new RectF(10, 10, 10, 10));

        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.5f;
        var half = stage.Draw().Textures;
        // The cut at x = 150 removes the right column, which starts at 190, and leaves two columns
        // of three rows. The middle piece keeps 40 of its 80 units, and so 5 of its 10 texels.
        Assert.Equal(6, half.Count);
        Assert.All(half, c => Assert.True(c.Dest.Right <= 150.001f));
        Assert.Contains(half, c => c.Dest == new RectF(110, 210, 40, 30) && c.Source == new RectF(10, 10, 5, 10));
    }

    /// <summary>
    /// Edges count as inside, with a hundredth of slack for rounding.
    /// </summary>
    private static bool Inside(RectF r, Vector2 p) =>
        p.X >= r.X - 0.01f && p.X <= r.Right + 0.01f && p.Y >= r.Y - 0.01f && p.Y <= r.Bottom + 0.01f;
}
