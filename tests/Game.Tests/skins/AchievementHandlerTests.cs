/// <summary>
/// Checks the achievement counters kept by AchievementHandler, both through its own getter and
/// through the raw save keys, whose spelling must not change or stored progress would be lost.
/// </summary>
public class AchievementHandlerTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData(5, 3, 5)]
    [InlineData(5, 8, 8)]
    public void MaxValueNeverLowersTheCounter(int stored, int offered, int expected)
    {
        AchievementHandler.SetValue(AchievementType.CollectBomb, stored);
        // The larger value wins: 5 stored and 3 offered stays 5, while 8 offered raises it to 8.
        AchievementHandler.SetMaxValueAchievemnt(AchievementType.CollectBomb, offered);
        Assert.Equal(expected, AchievementHandler.GetAchievemnt(AchievementType.CollectBomb));
    }

    [Fact]
    public void CountersAreSavedUnderTheirOwnKeys()
    {
        AchievementHandler.AddToAchievement(AchievementType.StartGamePeriod, 2);
        AchievementHandler.AddToAchievement(AchievementType.StartGamePeriod, 1);
        AchievementHandler.SetValue(AchievementType.ReachLevel, 4);

        // Restarting the profile makes the values come from the save, not from memory.
        profile.Restart();
        Assert.Equal(3, SaveSystem.Get<int>("Achievent_StartGamePeriod"));
        Assert.Equal(4, SaveSystem.Get<int>("Achievent_ReachLevel"));
        // A counter that was never written reads as 0.
        Assert.Equal(0, AchievementHandler.GetAchievemnt(AchievementType.CollectStar));
    }
}
