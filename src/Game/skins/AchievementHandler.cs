/// <summary>Reads and writes the saved achievement counters; every write saves at once.</summary>
public static class AchievementHandler
{
    public static readonly string prefix = "Achievent_";

    public static int GetAchievemnt(AchievementType type) => SaveSystem.Get<int>(Key(type));

    public static void AddToAchievement(AchievementType type, int count) => SetValue(type, GetAchievemnt(type) + count);

    public static void SetMaxValueAchievemnt(AchievementType type, int value)
    {
        int current = GetAchievemnt(type);
        if (value > current) SetValue(type, value);
    }

    public static void SetValue(AchievementType type, int value) => SaveSystem.Set(Key(type), value);

    private static string Key(AchievementType type) => prefix + type;
}
