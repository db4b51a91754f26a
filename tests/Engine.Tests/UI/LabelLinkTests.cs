using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class LabelLinkTests
{
    // "see long " | "link b": the link a wraps over both lines, b sits on the second.
    private const string Text = "see <color=blue><link=\"a\">long link</link></color> <link=b>b</link>";

    /// <summary>
    /// On the first line "long" covers x 140 to 180; on the second "link" covers 100 to 140 and "b"
    /// 150 to 160. The misses hit "see", the space between the links, the area below the last line
    /// at y = 224, and the end of the first line.
    /// </summary>
    [Theory]
    [InlineData(145f, 205f, "a")]
    [InlineData(105f, 215f, "a")]
    [InlineData(105f, 205f, null)]
    [InlineData(155f, 215f, "b")]
    [InlineData(145f, 215f, null)]
    [InlineData(155f, 230f, null)]
    [InlineData(185f, 205f, null)]
    public void TheLinkUnderAPointIsFoundOnEveryLineItCovers(float x, float y, string? id)
    {
        using var stage = new UIStage();
        var label = stage.Label(Text, 100, 200, 100, 60);

        Assert.Equal(id, label.LinkAt(new Vector2(x, y))?.Id);
    }

    [Fact]
    public void AFoundLinkCarriesItsWholeVisibleText()
    {
        using var stage = new UIStage();
        var label = stage.Label(Text, 100, 200, 100, 60);
        Assert.Equal("long link", label.LinkAt(new Vector2(105, 215))?.Text);
    }

    /// <summary>
    /// At half scale the label starts at (50, 100) and "long" covers x 70 to 90. The point that
    /// would hit it unscaled must now miss.
    /// </summary>
    [Fact]
    public void LinksAreFoundWhereTheScaledCanvasDrawsThem()
    {
        using var stage = new UIStage(540, 960);
        var label = stage.Label(Text, 100, 200, 100, 60);
        Assert.Equal("a", label.LinkAt(new Vector2(75, 103))?.Id);
        Assert.Null(label.LinkAt(new Vector2(145, 205)));
    }
}
