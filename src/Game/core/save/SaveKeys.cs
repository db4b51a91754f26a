/// <summary>
/// Every key of the saved profile, in one place, so that each owner names its key instead of
/// retyping it. Absent keys read as false, 0 or null.
/// </summary>
public static class SaveKeys
{
    /// <summary>bool, first-start defaults: the defaults have been written.</summary>
    public const string FirstSetup = "FirstSetup";

    /// <summary>bool, <see cref="SoundVariable"/>: sound switch.</summary>
    public const string Sound = "SoundVariable";

    /// <summary>bool, <see cref="VibroVariable"/>: vibration switch.</summary>
    public const string Vibro = "VibroVariable";

    /// <summary>int ≥ 0, <see cref="SoftCoinsVariable"/>: soft-coin balance.</summary>
    public const string SoftCoins = "SoftCoins";

    /// <summary>int ≥ 0, <see cref="SoftCoinsAllVariable"/>: running soft-coin total.</summary>
    public const string SoftCoinsAll = "SoftCoinsAllVariable";

    /// <summary>int ≥ 0, <see cref="GoldCoinsVariable"/>: gold-coin balance.</summary>
    public const string GoldCoins = "GoldCoins";

    /// <summary>int, <see cref="RecordVariable"/>: best score.</summary>
    public const string Record = "Record";

    /// <summary>string, <see cref="CurrentSkinVariable"/>: id of the selected skin.</summary>
    public const string CurrentSkin = "CurrentSkin";

    /// <summary>int 1 to 4, <see cref="MyGroupVariable"/>: the device's test group.</summary>
    public const string MyGroup = "MyGroupVariable";

    /// <summary>bool, <see cref="PolicyVariable"/>: privacy terms accepted.</summary>
    public const string Policy = "PolicyVariable";

    /// <summary>int, run flow and line generator: highest level (from 0) at which the player died.</summary>
    public const string DeathInLevelMax = "DeathInLevelMax";

    /// <summary>int, skin unlock notices: soft-coin balance at the last check for affordable skins.</summary>
    public const string OldSoftCoinsValue = "OldSoftCoinsValue";

    /// <summary>list of strings, skin catalogue: ids of unlocked skins whose notice is still to be shown.</summary>
    public const string NoticeUnlockList = "NoticeUnlockList";

    /// <summary>string, daily quest: reference date of the daily period, invariant-culture date-time text.</summary>
    public const string LastDailyDate = "LastDailyDate";

    /// <summary>bool, tutorial: the death-line tutorial has been shown.</summary>
    public const string TutorialShowLump = "Tutorial_ShowLump";

    /// <summary>bool, consent prompt: the consent window has been shown and closed.</summary>
    public const string PolicyShow = "Policy_" + "Show";

    /// <summary>bool, rate-me prompt: the prompt has been shown.</summary>
    public const string ReteMe = "ReteMe";

    public const string AnalyticPrefix = "Analytic_";

    /// <summary>int, analytics and ad policy: number of launches.</summary>
    public const string AnalyticGeneralCount = AnalyticPrefix + "GeneralCount";

    /// <summary>int, analytics: number of runs played.</summary>
    public const string AnalyticGeneralRunCount = AnalyticPrefix + "GeneralRunCount";

    /// <summary>int, analytics: launches since the last gap of 24 hours or more.</summary>
    public const string AnalyticDailyCount = AnalyticPrefix + "DailyCount";

    /// <summary>string, analytics: date-time of the first launch.</summary>
    public const string AnalyticFirstRunDate = AnalyticPrefix + "FirstRunDate";

    /// <summary>string, analytics: date-time of the last launch.</summary>
    public const string AnalyticLastDateTime = AnalyticPrefix + "LastDateTime";

    /// <summary>list of int, analytics and rate-me prompt: the last five run scores, oldest first.</summary>
    public const string AnalyticLastScoreList = AnalyticPrefix + "LastScoreList";

    /// <summary>bool, analytics: the first-open event has been reported.</summary>
    public const string AnalyticFirstOpen = AnalyticPrefix + "FirstOpen";

    /// <summary>bool, analytics: the first game-over event has been reported.</summary>
    public const string AnalyticFirstGameOver = AnalyticPrefix + "FirstGameOver";

    /// <summary>bool, analytics: the first-control event has been reported.</summary>
    public const string AnalyticGameControl = AnalyticPrefix + "GameControl";

    /// <summary>bool, analytics: the first-point event has been reported.</summary>
    public const string AnalyticGameFirstPoint = AnalyticPrefix + "GameFirstPoint";

    /// <summary>bool, analytics: the first start-click event has been reported.</summary>
    public const string AnalyticStartClick = AnalyticPrefix + "StartClick";

    public const string IsPurchasedPrefix = "IsPurchased_";
    public const string AchievementPrefix = "Achievent_";

    // The menu asks of every skin each time it shows the carousel: each key is made once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> purchasedKeys = new(StringComparer.Ordinal);

    /// <summary>bool, skin catalogue: the skin with this id is owned.</summary>
    public static string IsPurchased(string skinId) => purchasedKeys.GetOrAdd(skinId, static id => IsPurchasedPrefix + id);

    /// <summary>int, achievements: progress of the achievement type of this name.</summary>
    public static string Achievement(string achievementTypeName) => AchievementPrefix + achievementTypeName;
}
