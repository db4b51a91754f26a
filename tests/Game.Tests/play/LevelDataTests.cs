/// <summary>
/// Tests the bare LevelData record, with no handler attached, for its starting values and for the
/// writes to IsRevival that it accepts or refuses by itself.
/// </summary>
public class LevelDataTests
{
    [Fact]
    public void FreshRecordIsNotStartedAndHasNoLevel()
    {
        var data = new LevelData();

        Assert.False(data.IsStarted.Value);
        Assert.False(data.IsPause.Value);
        Assert.False(data.IsContinue.Value);
        Assert.False(data.IsRevival.Value);
        Assert.Null(data.CurrentLevel.Value);
        Assert.Equal(0, data.CurrentPlayerDistance.Value);
        Assert.Equal(0, data.MaxPlayerDistance.Value);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void RevivalIsAcceptedOnlyPastTenRows(int distance, bool accepted)
    {
        var data = new LevelData();
        data.MaxPlayerDistance.Value = distance;
        var heard = new List<bool>();
        data.IsRevival.OnChange += heard.Add;
        // Subscribing reports the current value at once; clearing that entry leaves only what the
        // write below causes, which is nothing at distance 10.
        heard.Clear();

        data.IsRevival.Value = true;

        Assert.Equal(accepted, data.IsRevival.Value);
        Assert.Equal(accepted ? new[] { true } : Array.Empty<bool>(), heard);
    }

    [Fact]
    public void RescuedRunKeepsItsRevivalFlag()
    {
        var data = new LevelData();
        data.MaxPlayerDistance.Value = 20;
        data.IsRevival.Value = true;

        data.IsContinue.Value = true;
        // Once IsContinue is set, clearing the revival flag is refused and it stays true.
        data.IsRevival.Value = false;

        Assert.True(data.IsRevival.Value);
    }

    [Fact]
    public void RequestsOfAFreshRecordDoNothing()
    {
        var data = new LevelData();

        // No listener has been added yet, and calling a null delegate would throw, so the record
        // must start with callable requests.
        data.OnSkipLevel();
        data.OnRestartLevel();
        data.OnRescueLevel();
        data.OnChangeLevel(3);
        data.OnExitGame();

        var skipped = 0;
        data.OnSkipLevel += () => skipped++;
        data.OnSkipLevel();
        Assert.Equal(1, skipped);
    }
}
