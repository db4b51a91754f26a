using Frostclimb.Engine.UI;

/// <summary>
/// Shows which day of the daily streak this is, towards the skin the streak unlocks ("Day 2 of
/// 3"); empty once that skin is owned (the day it comes, its unlock notice tells) or when the
/// catalogue has none.
/// </summary>
public class DailyStreakLabel : Component
{
    public Label? label;

    private bool shown;

    // Once, after the daily manager's first update, which may have ended the streak.
    protected override void LateUpdate()
    {
        if (shown || label == null) return;
        shown = true;
        var skin = StreakSkin(Toolbox.Instance?.GetSriptableObject<SkinsAsset>());
        if (skin == null || skin.isPurchased) return;
        // The first day of a streak counts 0; the skin comes on the day the counter reaches its goal.
        int days = skin.achievement.count + 1;
        int day = Math.Clamp(AchievementHandler.GetAchievemnt(AchievementType.StartGamePeriod) + 1, 1, days);
        label.Text = string.Format(LOC._("Day {0} of {1}"), day, days);
    }

    private static SkinElement? StreakSkin(SkinsAsset? skins) =>
        skins?.skins.FirstOrDefault(s => s.isAchievemtUnlock && s.achievement.type == AchievementType.StartGamePeriod);
}
