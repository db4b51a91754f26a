/// <summary>The saved achievement counters, one int per <see cref="AchievementType"/>; every write is saved at once.</summary>
public static class AchievementHandler
{
    public static readonly string prefix = SaveKeys.AchievementPrefix;

    public static int GetAchievemnt(AchievementType type) => SaveSystem.Get<int>(Key(type));

    public static void AddToAchievement(AchievementType type, int count) => SetValue(type, GetAchievemnt(type) + count);

    /// <summary>Keeps the best value: a smaller one leaves the counter as it is.</summary>
    public static void SetMaxValueAchievemnt(AchievementType type, int value) => SetValue(type, Math.Max(GetAchievemnt(type), value));

    public static void SetValue(AchievementType type, int value) => SaveSystem.Set(Key(type), value);

    private static string Key(AchievementType type) => prefix + type.ToString();
}
