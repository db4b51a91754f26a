/*
 * Checks the value semantics of Point: equality through the operators and through Equals, the hash
 * code and the text form.
 */
using System.Globalization;

public class PointTests
{
    [Theory]
    [InlineData(3, 7, 3, 7, true)]
    [InlineData(3, 7, 7, 3, false)]
    [InlineData(0, 1, 0, 2, false)]
    public void PointsAreEqualWhenBothCoordinatesAre(int x1, int y1, int x2, int y2, bool equal)
    {
        var a = new Point(x1, y1);
        var b = new Point(x2, y2);

        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals((object)b));
    }

    [Fact]
    public void PointIsNeverEqualToAnotherKindOfObject()
    {
        Assert.False(new Point(3, 7).Equals("3:7"));
    }

    [Fact]
    public void HashCodeIsTheXorOfTheCoordinates()
    {
        // In binary 3 is 011 and 7 is 111; their XOR is 100, which is 4.
        Assert.Equal(4, new Point(3, 7).GetHashCode());
    }

    [Theory]
    [InlineData(3, 7, "3:7")]
    [InlineData(-1, -12, "-1:-12")]
    public void TextIsColumnColonLineInEveryCulture(int x, int y, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // Swedish formatting may write the minus sign as a different character, so negative
        // coordinates reveal any use of the current culture. The finally block restores the old
        // culture for later tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("sv-SE");
        try
        {
            Assert.Equal(text, new Point(x, y).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
