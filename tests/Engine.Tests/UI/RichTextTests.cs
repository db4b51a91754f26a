/*
 * Checks the parser that turns tagged text into visible characters, a style for each character and
 * a list of links. Tests parse a string at a base size of 36, then query styles by index into the
 * visible text, where removed tags take no place. A style holds size, bold, italic, colour and
 * link index; a null colour means no tag set one, and -1 means no link.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

namespace Frostclimb.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// A tag with an unknown name or an unreadable value stays as text, yet the closer of a known
    /// tag vanishes even when its opener was rejected or missing. Line breaks may be a backslash
    /// followed by n, a carriage return pair or a br tag, and each becomes a single newline.
    /// </summary>
    [Theory]
    [InlineData("<b>bold <i>both</i></b> plain", "bold both plain")]
    [InlineData("<color=blue>a</color><color=#00FFFB>b</color><size=90>c</size>", "abc")]
    [InlineData("<COLOR=\"red\">x</color>", "x")]
    [InlineData("<u>under</u>", "<u>under</u>")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x")]
    [InlineData("<size=big>x</size>", "<size=big>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1 <2", "1 <2")]
    [InlineData("Break icicles!\\nThey increase the iceberg.", "Break icicles!\nThey increase the iceberg.")]
    [InlineData("one\r\ntwo<br>three", "one\ntwo\nthree")]
    [InlineData("</b>stray closers</link></color>", "stray closers")]
    public void TagsAreRemovedAndUnknownOnesShownAsWritten(string text, string visible)
    {
        Assert.Equal(visible, RichText.Parse(text, 36).VisibleText);
    }

    [Fact]
    public void NestedTagsCombineAndUnwindInOrder()
    {
        var parsed = RichText.Parse("a<color=red>b<size=90>c<b>d</b></size>e</color><i>f</i>", 36);
        Assert.Equal("abcdef", parsed.VisibleText);
        var red = new Color(1, 0, 0);
        Assert.Equal(new RichTextStyle(36, false, false, null, -1), parsed.StyleAt(0));
        Assert.Equal(new RichTextStyle(36, false, false, red, -1), parsed.StyleAt(1));
        Assert.Equal(new RichTextStyle(90, false, false, red, -1), parsed.StyleAt(2));
        Assert.Equal(new RichTextStyle(90, true, false, red, -1), parsed.StyleAt(3));
        // Closing the size restores 36 for "e" but leaves the outer red in force until its own
        // closer.
        Assert.Equal(new RichTextStyle(36, false, false, red, -1), parsed.StyleAt(4));
        Assert.Equal(new RichTextStyle(36, false, true, null, -1), parsed.StyleAt(5));
    }

    /// <summary>
    /// With a base of 36 and a scale of 1.5, plain text is 54 and size 90 becomes 135. A percentage
    /// is not scaled twice: 36 * 1.5 * 1.5 = 81. The relative +10 is scaled along with the base:
    /// (36 + 10) * 1.5 = 69.
    /// </summary>
    [Theory]
    [InlineData("<size=90>x</size>y", 135f, 54f)]
    [InlineData("<size=150%>x</size>y", 81f, 54f)]
    [InlineData("<size=+10>x</size>y", 69f, 54f)]
    public void ATextScaleScalesTheBaseAndEverySizeGivenInUnits(string text, float tagged, float plain)
    {
        var parsed = new RichTextBuffer();

        RichText.Parse(text, 36, true, parsed, 1.5f);

        Assert.Equal(tagged, parsed.StyleAt(0).Size, 3);
        Assert.Equal(plain, parsed.StyleAt(1).Size, 3);
    }

    /// <summary>
    /// Six hex digits give an opaque colour; eight add alpha last, so 80 reads as 128 / 255. The
    /// tags are left open and still apply to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FFFB>x", 0f, 1f, 251f / 255f, 1f)]
    [InlineData("<color=#FF000080>x", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("<color=blue>x", 0f, 0f, 1f, 1f)]
    [InlineData("<color='white'>x", 1f, 1f, 1f, 1f)]
    public void ColoursAreReadByNameAndByHex(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), RichText.Parse(text, 36).StyleAt(0).Color);
    }

    /// <summary>
    /// A sign makes the number an offset from the current 36 and a percent sign a share of it, so
    /// 50% is 18 and -6 is 30. A px suffix is accepted and changes nothing.
    /// </summary>
    [Theory]
    [InlineData("<size=90>x", 90f)]
    [InlineData("<size=50%>x", 18f)]
    [InlineData("<size=+4>x", 40f)]
    [InlineData("<size=-6>x", 30f)]
    [InlineData("<size=20px>x", 20f)]
    public void SizesAreAbsoluteOrRelativeToTheCurrentOne(string text, float size)
    {
        Assert.Equal(size, RichText.Parse(text, 36).StyleAt(0).Size);
    }

    [Fact]
    public void LinksKeepTheirIdAndVisibleText()
    {
        // Covers ids with and without quotes, a tag nested in a link, and a last link that is
        // never closed and so runs to the end.
        var parsed = RichText.Parse(
            "Read our <color=blue><link=\"LCKP\">Terms</link></color> and <link=PK><b>Privacy</b> Policy</link>. <link=open>open", 36);
        Assert.Equal("Read our Terms and Privacy Policy. open", parsed.VisibleText);
        Assert.Equal(["LCKP", "PK", "open"], parsed.Links.Select(l => l.Id));
        Assert.Equal(["Terms", "Privacy Policy", "open"], parsed.Links.Select(l => l.Text));
        Assert.Equal(-1, parsed.StyleAt(0).LinkIndex);
        // The prefix length less one is the index of its last letter, here the T of "Terms".
        // LinkIndex is a position in Links, so the first link is 0.
        Assert.Equal(0, parsed.StyleAt("Read our T".Length - 1).LinkIndex);
        Assert.Equal(1, parsed.StyleAt("Read our Terms and P".Length - 1).LinkIndex);
        Assert.True(parsed.StyleAt("Read our Terms and P".Length - 1).Bold);
    }

    [Fact]
    public void PlainModeShowsTagsAsText()
    {
        Assert.Equal("<b>x</b>", RichText.Parse("<b>x</b>", 36, rich: false).VisibleText);
    }
}
