/// <summary>
/// Checks that attaching a LevelDataHandler opens revival by itself once the best distance passes
/// ten: 10 leaves it closed, 11 opens it, and a continue keeps it open.
/// </summary>
public class LevelDataHandlerTests
{
    [Theory]
    [InlineData(10, false, false)]
    [InlineData(11, false, true)]
    [InlineData(11, true, true)]
    public void RevivalOpensPastTenRowsAndAContinueDoesNotCloseIt(int distance, bool continued, bool expected)
    {
        var level = new LevelData();
        new LevelDataHandler(level);

        for (int d = 1; d <= distance; d++) level.MaxPlayerDistance.Value = d;
        if (continued) level.IsContinue.Value = true;

        Assert.Equal(expected, level.IsRevival.Value);
    }
}
