using System.Globalization;

/// <summary>
/// The daily quest: counts the days in a row on which the game was started. A day runs from
/// 04:00 to 04:00 local time; a start in the next day continues the streak, a later one resets it.
/// </summary>
public class DailyManager : AbstractManager
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    public const string PushTagName = "daily_quest_progress";
    private const int DayStartHour = 4;

    public string prefix = SaveKeys.LastDailyDate;
    public int savePeriod;
    public bool isCheck;

    /// <summary>The local clock; tests give their own.</summary>
    public Func<DateTime> clock = static () => DateTime.Now;

    protected override void OnInit()
    {
    }

    protected override void Awake()
    {
        var now = clock();
        var todayReference = now.Date.AddHours(DayStartHour);
        var mark = ReadMark() ?? StoreMark(todayReference);

        savePeriod = (int)(now - mark).TotalDays;
        Debug.Log("[Daily] Period Date: " + savePeriod);
        if (savePeriod < 1) return;
        StoreMark(todayReference);
        if (savePeriod != 1) return;
        AchievementHandler.AddToAchievement(AchievementType.StartGamePeriod, 1);
        Debug.Log("[Daily] Add To Achievement +1");
        Debug.Log("[Daily] Achievement value: " + AchievementHandler.GetAchievemnt(AchievementType.StartGamePeriod));
    }

    protected override void Update()
    {
        if (isCheck) return;
        isCheck = true;
        if (savePeriod >= 2)
        {
            AchievementHandler.SetValue(AchievementType.StartGamePeriod, 0);
            Debug.Log("[Daily] Reset value Achievement");
        }
        int streak = AchievementHandler.GetAchievemnt(AchievementType.StartGamePeriod);
        PlatformServices.Instance.OneSignal.SendTag(PushTagName, streak.ToString(CultureInfo.InvariantCulture));
    }

    private DateTime? ReadMark()
    {
        string? text = SaveSystem.Get<string>(prefix);
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var mark)) return mark;
        // A damaged mark starts the count again from today rather than stopping the menu.
        Debug.LogError($"[Daily] The saved date \"{text}\" under {prefix} cannot be read; counting from today");
        return null;
    }

    private DateTime StoreMark(DateTime mark)
    {
        SaveSystem.Set(prefix, mark.ToString(DateFormat, CultureInfo.InvariantCulture));
        return mark;
    }
}
