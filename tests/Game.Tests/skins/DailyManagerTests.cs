/*
 * Checks how DailyManager turns the time between menu starts into a daily streak, held in the
 * StartGamePeriod counter and mirrored in a push tag. Each test saves a date mark, then
 * StartMenuAt opens a menu scene whose DailyManager reads a fixed clock, so the real time plays no
 * part. In these cases the day turns at 04:00, and the saved mark is that hour of the day last
 * counted.
 */
using System.Globalization;

public class DailyManagerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    private readonly LocalOneSignal push;

    public DailyManagerTests()
    {
        host = profile.StartHost();
        push = TestPush.KeepTagsInMemory();
    }

    public void Dispose() => profile.Dispose();

    private string? PushTag => push.Tags.Get(DailyManager.PushTagName);

    // 1 January 2024 is a Monday.
    [Theory]
    [InlineData(null, "01/01/2024 10:00:00", 0, 0, "01/01/2024 04:00:00")]
    [InlineData("01/01/2024 04:00:00", "01/02/2024 03:59:00", 5, 5, "01/01/2024 04:00:00")]
    [InlineData("01/01/2024 04:00:00", "01/02/2024 04:01:00", 5, 6, "01/02/2024 04:00:00")]
    [InlineData("01/01/2024 04:00:00", "01/03/2024 05:00:00", 5, 0, "01/03/2024 04:00:00")]
    [InlineData("01/01/2024 04:00:00", "12/30/2023 12:00:00", 5, 5, "01/01/2024 04:00:00")]
    public void StreakFollowsTheDaysBetweenStarts(string? mark, string now, int streak, int expectedStreak, string expectedMark)
    {
        // A null mark stands for a first start, with no date in the save.
        if (mark != null) SaveSystem.Set(SaveKeys.LastDailyDate, mark);
        AchievementHandler.SetValue(AchievementType.StartGamePeriod, streak);

        StartMenuAt(now);

        // With the mark at 04:00 on the 1st, 03:59 on the 2nd is still the same day and 5 stays,
        // while 04:01 makes it 6. A start on the 3rd has missed a day and drops to 0. A clock set
        // before the mark changes neither streak nor mark.
        Assert.Equal(expectedStreak, AchievementHandler.GetAchievemnt(AchievementType.StartGamePeriod));
        Assert.Equal(expectedMark, SaveSystem.Get<string>(SaveKeys.LastDailyDate));
        // The in-memory tags start empty, so the tag has to be sent even when the streak did not
        // change.
        Assert.Equal(expectedStreak.ToString(CultureInfo.InvariantCulture), PushTag);
    }

    [Fact]
    public void ContinuedStreakIsLoggedAsTheGameDoes()
    {
        SaveSystem.Set(SaveKeys.LastDailyDate, "01/01/2024 04:00:00");

        // 29 hours after the mark is one whole day, so the streak goes from 0 to 1.
        StartMenuAt("01/02/2024 09:00:00");

        var lines = profile.Lines.Select(l => l.Message).Where(m => m.StartsWith("[Daily]")).ToList();
        Assert.Equal(new[] { "[Daily] Period Date: 1", "[Daily] Add To Achievement +1", "[Daily] Achievement value: 1" }, lines);
    }

    [Fact]
    public void DamagedMarkIsReportedAndCountingStartsFromToday()
    {
        SaveSystem.Set(SaveKeys.LastDailyDate, "not a date");
        AchievementHandler.SetValue(AchievementType.StartGamePeriod, 2);

        StartMenuAt("01/05/2024 12:00:00");

        Assert.Single(profile.Errors, e => e.Contains("not a date"));
        Assert.Equal("01/05/2024 04:00:00", SaveSystem.Get<string>(SaveKeys.LastDailyDate));
        // An unreadable mark costs the player nothing: the streak stays 2 and only the mark moves
        // to today.
        Assert.Equal(2, AchievementHandler.GetAchievemnt(AchievementType.StartGamePeriod));
    }

    private void StartMenuAt(string now)
    {
        var time = DateTime.ParseExact(now, DailyManager.DateFormat, CultureInfo.InvariantCulture);
        TestScenes.Register<MainMenuInstaller>("Menu", (_, _) => new GameObject("Daily").AddComponent(new DailyManager { clock = () => time }));
        host.Start("Menu");
        // The asserts rely on these frames, in which the scene comes up and DailyManager does its
        // work.
        host.Step(3);
    }
}
