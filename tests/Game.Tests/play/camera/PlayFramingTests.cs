/// <summary>
/// Checks the framing arithmetic without a host or scene: PlayFraming.For takes a screen size and a
/// banner height in pixels, and the tests ask the result how large a cell is and on which row a
/// world height lands. Rows count down from the top, so a larger ScreenY is lower on the screen.
/// </summary>
public class PlayFramingTests
{
    /// <summary>
    /// HudBand is measured on a screen 1920 rows high; as a share it fits the other heights.
    /// </summary>
    private const float HudBandShare = PlayFraming.HudBand / 1920f;
    private const float Columns = 7;

    public static TheoryData<float, float, bool> Screens => new()
    {
        { 540, 960, false },
        { 540, 960, true },
        { 1080, 1920, false },
        { 1080, 1920, true },
        // The window host always draws into the largest 9:16 area, so odd sizes are a pixel off at most.
        { 607, 1080, true },
    };

    private static float Banner(float width, float height, bool shown) => shown ? PlayView.BannerPixels(width, height) : 0f;

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheSevenColumnsSpanMostOfTheWidthEachCellATenthAtLeast(float width, float height, bool banner)
    {
        var framing = PlayFraming.For(width, height, Banner(width, height, banner));

        float cell = framing.PixelsPerUnit(height);
        // At 1080 wide a tenth is 108 pixels a cell, or 756 for seven columns; the factor 1.0001
        // absorbs float rounding at the upper bound.
        Assert.InRange(cell / width, 0.1f, 1f / PlayFraming.FieldWidth * 1.0001f);
        Assert.True(Columns * cell > 0.7f * width, $"the field spans {Columns * cell / width:P0} of the width");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheLaserRestsAboveTheBannerAndTheBallsHighestPlaceBelowTheHud(float width, float height, bool banner)
    {
        float strip = Banner(width, height, banner);
        var framing = PlayFraming.For(width, height, strip);

        float laser = framing.ScreenY(GameSceneEffects.DeathLineStart, height);
        // The laser must clear the banner's top edge by at least 0.4 of a cell.
        Assert.InRange(laser, height * HudBandShare, height - strip - 0.4f * framing.PixelsPerUnit(height));
        Assert.Equal(height * HudBandShare, framing.ScreenY(PlayFraming.WorldTop, height), 0.5f);
        Assert.Equal(height - strip, framing.ScreenY(PlayFraming.WorldBottom, height), 0.5f);
    }

    [Fact]
    public void WithoutABannerTheInterfaceKeepsNoRoomAndWithOneItKeepsTheStrip()
    {
        Assert.Equal(0f, PlayFraming.For(1080, 1920, 0).BannerInset);
        // The inset is in canvas units, while Banner gives screen pixels.
        Assert.Equal(169f, PlayFraming.For(540, 960, Banner(540, 960, true)).BannerInset, 1f);
    }
}
