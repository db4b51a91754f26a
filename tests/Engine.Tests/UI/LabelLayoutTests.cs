/*
 * Checks how a label breaks, aligns, styles and sizes its text, by reading the text calls recorded
 * when the stage draws. The expected numbers follow from the test font: a character is as wide as
 * the font size and a line is 1.2 times as high, so at the default size of 10 they are 10 and 12.
 * Two small components at the end change a label every frame, so the allocation tests measure
 * fresh layouts and not an idle label.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class LabelLayoutTests
{
    /// <summary>
    /// "aaa bbb" is 70 wide in a rectangle of 100, leaving 30 to share: centred text starts at 115,
    /// right-aligned at 130. Two lines take 24 of the 60 in height, so the middle starts at 218 and
    /// the bottom at 236.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 100f, 200f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 115f, 218f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 130f, 236f)]
    public void WrappedLinesAreAlignedInTheRectangle(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        using var stage = new UIStage();
        var label = stage.Label("aaa bbb ccc ddd", 100, 200, 100, 60);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;

        var texts = stage.Draw().Texts;

        Assert.Equal(["aaa bbb", "ccc ddd"], texts.Select(t => t.Text));
        Assert.Equal(new Vector2(x, y), texts[0].Position);
        Assert.Equal(new Vector2(x, y + 12), texts[1].Position);
    }

    /// <summary>
    /// At width 100 ten characters fit, so the twelve-letter word is split after the tenth. Spaces
    /// at a break are dropped, even two of them. An empty line produces no text call, which is why
    /// only "first" and "third" are listed.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl\nxy", 100f, new[] { "abcdefghij", "kl", "xy" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one  two", 40f, new[] { "one", "two" })]
    [InlineData("first\n\nthird", 200f, new[] { "first", "third" })]
    public void LinesBreakAtSpacesAndInsideWordsOnlyWhenAWordIsTooWide(string text, float width, string[] lines)
    {
        using var stage = new UIStage();
        stage.Label(text, 0, 0, width, 500);
        Assert.Equal(lines, stage.Draw().Texts.Select(t => t.Text));
    }

    [Fact]
    public void StretchesOfALineFollowEachOtherAndShareItsBottom()
    {
        using var stage = new UIStage();
        stage.Label("a<b>b</b><size=20>C</size>", 0, 0, 500, 100);

        var texts = stage.Draw().Texts;

        Assert.Equal(["a", "b", "C"], texts.Select(t => t.Text));
        Assert.Equal([FontStyle.Regular, FontStyle.Bold, FontStyle.Regular], texts.Select(t => t.Style));
        Assert.Equal([new Vector2(0, 12), new Vector2(10, 12), new Vector2(20, 0)], texts.Select(t => t.Position));
        Assert.Equal(20f, texts[2].Size);
    }

    [Fact]
    public void AnOutlineDrawsTheLaidOutTextShiftedInItsTintBeneathTheTextAndFadesWithIt()
    {
        using var stage = new UIStage();
        var label = stage.Label("a<color=#ff0000>b</color>", 100, 200, 200, 40);
        label.Color = Color.White.WithAlpha(0.5f);
        var tint = new Color(0f, 0f, 0.2f, 0.8f);
        label.Outline = new TextOutline(tint, [new Vector2(3, 4), new Vector2(-1, 0)]);

        var texts = stage.Draw().Texts;

        // Each stretch of the text once per offset, in the tint whatever its own colour, then the text itself on top.
        Assert.Equal(["a", "b", "a", "b", "a", "b"], texts.Select(t => t.Text));
        // Two offsets times two stretches make four outline calls, so the text itself starts at
        // the fifth. List order is draw order, which puts the text on top.
        var own = texts.Skip(4).ToList();
        Assert.Equal(own.Select(t => t.Position + new Vector2(3, 4)), texts.Take(2).Select(t => t.Position));
        Assert.Equal(own.Select(t => t.Position + new Vector2(-1, 0)), texts.Skip(2).Take(2).Select(t => t.Position));
        // The label's alpha multiplies the tint's: 0.8 * 0.5 = 0.4.
        Assert.All(texts.Take(4), t => Assert.Equal(tint.WithAlpha(0.4f), t.Color));
        Assert.Equal([Color.White.WithAlpha(0.5f), new Color(1f, 0f, 0f, 0.5f)], own.Select(t => t.Color));
    }

    /// <summary>
    /// Twenty letters fit a width of 100 at size 5, so a minimum of 4 allows one unbroken line.
    /// With a minimum of 8 the word needs 160, shrinking stops there, and it breaks into two lines.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f, 1)]
    [InlineData(8f, 8f, 2)]
    public void AutoSizeShrinksUntilNoWordBreaksButNotBelowTheMinimum(float minimum, float fitted, int lines)
    {
        using var stage = new UIStage();
        var label = stage.Label(new string('a', 20), 0, 0, 100, 100);
        label.AutoSize = true;
        label.MinFontSize = minimum;

        var texts = stage.Draw().Texts;

        Assert.Equal(fitted, label.FittedFontSize);
        Assert.Equal(lines, texts.Count);
        Assert.All(texts, t => Assert.Equal(fitted, t.Size));
    }

    [Fact]
    public void ANewTextIsLaidOutWithoutAllocating()
    {
        using var stage = new UIStage();
        var label = stage.Label("", 0, 0, 400, 100, 40);
        label.GameObject.AddComponent(new TextFlipper { Target = label });
        // Long enough a warm-up that the runtime has settled the code this test runs.
        stage.Host.Step(120);
        Assert.Equal(0, Allocations.LeastOverFrames(stage.Host.Host, () => stage.Host.Step(20)));
    }

    /// <summary>
    /// The smallest int is included because its positive counterpart does not fit in an int, so
    /// digits cannot be made by simply negating the value.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(1234567, "1234567")]
    public void ANumberDrawsAndReadsAsItsDigits(int value, string digits)
    {
        using var stage = new UIStage();
        var label = stage.Label("old", 0, 0, 400, 100);
        // Lays out the old text first, so the number has to replace a finished layout.
        stage.Draw();

        label.SetNumber(value);

        Assert.Equal([digits], stage.Draw().Texts.Select(t => t.Text));
        Assert.Equal(digits, label.Text);
        var copy = stage.Label("", 0, 200, 400, 100);
        // The copy takes a number first and then a string, which checks that the second copy fully
        // replaces the digits.
        copy.CopyText(label);
        label.Text = "after";
        copy.CopyText(label);
        Assert.Equal(["after", "after"], stage.Draw().Texts.Select(t => t.Text));
    }

    [Fact]
    public void ACountingNumberAndItsCopyAreShownWithoutAllocating()
    {
        using var stage = new UIStage();
        var label = stage.Label("", 0, 0, 400, 100, 40);
        var copy = stage.Label("", 0, 200, 400, 100, 40);
        label.GameObject.AddComponent(new NumberCounter { Target = label, Copy = copy });
        stage.Host.Step(120);
        Assert.Equal(0, Allocations.LeastOverFrames(stage.Host.Host, () => stage.Host.Step(20)));
        // Guards against a measurement that passes because nothing ran: the copy must show the
        // current frame's number.
        Assert.Equal(Time.FrameCount.ToString(), copy.Text);
    }

    /// <summary>
    /// The stage is half the reference size, so the position, the line step of 12 and the size 10
    /// are halved when drawn. The breaks are those of the unscaled width of 75, where "aaa bbb"
    /// takes 70.
    /// </summary>
    [Fact]
    public void TextScalesWithTheCanvasWithoutANewLayout()
    {
        using var stage = new UIStage(540, 960);
        stage.Label("aaa bbb ccc", 100, 200, 75, 60);

        var texts = stage.Draw().Texts;

        Assert.Equal(["aaa bbb", "ccc"], texts.Select(t => t.Text));
        Assert.Equal(new Vector2(50, 100), texts[0].Position);
        Assert.Equal(new Vector2(50, 106), texts[1].Position);
        Assert.Equal(5f, texts[0].Size);
    }
}

/// <summary>Shows one of two texts each frame, as a score or combo label does while playing.</summary>
internal sealed class TextFlipper : Component
{
    /// <summary>
    /// Kept in a static array so switching texts creates no strings. The two differ in tags as well
    /// as digits, so styles change along with the text.
    /// </summary>
    private static readonly string[] texts = ["<size=90>x5</size> <color=#00FFFB>Combo</color>!", "<size=90>x6</size> <b>Combo</b>!"];

    public Label? Target { get; set; }

    protected override void Update()
    {
        // The frame number's parity picks the text, so consecutive frames differ and each one
        // needs a new layout.
        if (Target != null) Target.Text = texts[Time.FrameCount % 2];
    }
}

/// <summary>Shows the frame number, as the score label shows a climbing score.</summary>
internal sealed class NumberCounter : Component
{
    public Label? Target { get; set; }

    /// <summary>Follows the number, as a label's shadow does.</summary>
    public Label? Copy { get; set; }

    protected override void Update()
    {
        Target?.SetNumber(Time.FrameCount);
        // Copied after the number is set in the same update, so the copy is not a frame behind.
        if (Target != null) Copy?.CopyText(Target);
    }
}
