/// <summary>The saved achievement counters, one int per <see cref="AchievementType"/>; every write is saved at once.</summary>
public static class AchievementHandler
{
    public static readonly string prefix = SaveKeys.AchievementPrefix;

    public static int GetAchievemnt(AchievementType type) => SaveSystem.Get<int>(Key(type));

    public static void AddToAchievement(AchievementType type, int count) => SetValue(type, GetAchievemnt(type) + count);

    /// <summary>Keeps the best value: a smaller one leaves the counter as it is.</summary>
    public static void SetMaxValueAchievemnt(AchievementType type, int value) => SetValue(type, Math.Max(GetAchievemnt(type), value));

    public static void SetValue(AchievementType type, int value) => SaveSystem.Set(Key(type), value);

    // Counters change during play (a life, a bomb, a star), so each key is made once; found by the
    // value itself, since a dictionary keyed by the enumeration may box it in precompiled code.
    private static readonly string?[] keys = KeysByValue();

    private static string?[] KeysByValue()
    {
        var types = Enum.GetValues<AchievementType>();
        var made = new string?[types.Max(type => (int)type) + 1];
        foreach (var type in types) made[(int)type] = prefix + type.ToString();
        return made;
    }

    // A value outside the enumeration still gets its key, made as before.
    private static string Key(AchievementType type) =>
        (uint)type < (uint)keys.Length && keys[(int)type] is string key ? key : prefix + type.ToString();
}
