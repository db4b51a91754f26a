/// <summary>
/// Pins the JSON that EventLine.Write produces by decoding its UTF-8 bytes and reading them back
/// through EventFile.Parse, which tells a float from an int only by a dot or an exponent in the raw
/// number text.
/// </summary>
public class EventLineTests
{
    private static LoggedEvent Written(object value) =>
        EventFile.Parse(System.Text.Encoding.UTF8.GetString(EventLine.Write(DateTimeOffset.Now, "AppMetrica", "e",
            new EventParameters { ["v"] = value switch { int i => i, float f => f, _ => (string)value } })));

    [Theory]
    [InlineData(10, "int", "10")]
    [InlineData(-3, "int", "-3")]
    [InlineData(10f, "float", "10.0")]
    [InlineData(-10f, "float", "-10.0")]
    [InlineData(0.5f, "float", "0.5")]
    [InlineData(1e20f, "float", "1E+20")]
    [InlineData("Ёлка \"1\"", "string", "Ёлка \"1\"")]
    [InlineData(float.NaN, "string", "NaN")]
    public void ValuesKeepTheirKind(object value, string kind, string text)
    {
        // 10f has to be written as 10.0, since a bare 10 would read back as an int. NaN has no
        // JSON number form, so it is expected as a string.
        Assert.Equal(new LoggedParam("v", kind, text), Written(value).Param("v"));
    }

    [Fact]
    public void LineNamesItsServiceAndLeavesOutParametersItHasNone()
    {
        var line = EventFile.Parse(System.Text.Encoding.UTF8.GetString(EventLine.Write(DateTimeOffset.Now, "Facebook", "fb_mobile_spent_credits", value: 1f)));

        // Record equality compares Params by reference, which works here only because both are
        // null.
        Assert.Equal(new LoggedEvent("Facebook", "fb_mobile_spent_credits", null, "1.0"), line);
    }
}
