using System.Globalization;

public class DailyStreakLabelTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public DailyStreakLabelTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Theory]
    [InlineData("en", 0, 0, "Day 1 of 3")]
    [InlineData("en", 0, 1, "Day 2 of 3")]
    [InlineData("de", 0, 1, "Tag 2 von 3")]
    [InlineData("ru", 1, 0, "День 2 из 3")]  // the streak goes on today
    [InlineData("en", 3, 1, "Day 1 of 3")]   // a day was missed: the streak starts over
    public void MenuShowsTheDayOfTheStreakTowardsItsSkin(string language, int daysSinceMark, int streak, string shown)
    {
        DeviceInfo.Language = language;
        MarkDaysAgo(daysSinceMark);
        AchievementHandler.SetValue(AchievementType.StartGamePeriod, streak);

        MenuStage.Start(host);

        var label = MenuStage.Find<DailyStreakLabel>().label!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData(0, 5)] // owned long ago
    [InlineData(1, 1)] // the third day in a row is today: the skin comes with its notice instead
    public void LabelStaysEmptyOnceTheStreakSkinIsOwned(int daysSinceMark, int streak)
    {
        MarkDaysAgo(daysSinceMark);
        AchievementHandler.SetValue(AchievementType.StartGamePeriod, streak);

        MenuStage.Start(host);

        Assert.Equal("", MenuStage.Find<DailyStreakLabel>().label!.Text);
    }

    // The daily mark as the game writes it: 04:00 of a day, so whole days pass between marks.
    private static void MarkDaysAgo(int days)
    {
        var mark = DateTime.Now.Date.AddHours(4).AddDays(-days);
        if (DateTime.Now < DateTime.Now.Date.AddHours(4)) mark = mark.AddDays(-1);
        SaveSystem.Set(SaveKeys.LastDailyDate, mark.ToString(DailyManager.DateFormat, CultureInfo.InvariantCulture));
    }
}
