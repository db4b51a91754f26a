/*
 * Fills the save system with fixed values: flags, counters, achievements, owned skins, dates and
 * scores. Write takes the skin ids from the game's catalogue, so that data must be loadable when
 * it is called, and then sets key after key, replacing what the profile held under them.
 */
namespace Frostclimb.Bench;

/// <summary>A profile that has seen everything: every key of the key table, twelve skins owned and announced, five scores.</summary>
public static class FullProfile
{
    public const int Skins = 12;

    public static void Write()
    {
        // Take yields fewer ids when the catalogue is shorter than Skins; a catalogue that does
        // not load throws.
        var skins = Assets.LoadData<SkinsAsset>(SkinsAsset.AssetPath)?.skins.Select(s => s.Id).Take(Skins).ToList()
            ?? throw new InvalidOperationException("no skin catalogue");
        // A fixed moment in the invariant culture gives the same text on each run and machine.
        string date = new DateTime(2026, 12, 1, 18, 30, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

        foreach (var flag in new[]
        {
            SaveKeys.FirstSetup, SaveKeys.Sound, SaveKeys.Vibro, SaveKeys.Policy, SaveKeys.TutorialShowLump, SaveKeys.PolicyShow,
            SaveKeys.ReteMe, SaveKeys.AnalyticFirstOpen, SaveKeys.AnalyticFirstGameOver, SaveKeys.AnalyticGameControl,
            SaveKeys.AnalyticGameFirstPoint, SaveKeys.AnalyticStartClick,
        })
            SaveSystem.Set(flag, true);
        foreach (var (key, value) in new[]
        {
            (SaveKeys.SoftCoins, 12_345), (SaveKeys.SoftCoinsAll, 98_765), (SaveKeys.GoldCoins, 40), (SaveKeys.Record, 4_321),
            (SaveKeys.MyGroup, 3), (SaveKeys.DeathInLevelMax, 6), (SaveKeys.OldSoftCoinsValue, 12_000),
            (SaveKeys.AnalyticGeneralCount, 250), (SaveKeys.AnalyticGeneralRunCount, 1_800), (SaveKeys.AnalyticDailyCount, 12),
        })
            SaveSystem.Set(key, value);
        foreach (var name in Enum.GetNames<AchievementType>()) SaveSystem.Set(SaveKeys.Achievement(name), 77);
        // Ownership, announcements and the current skin all draw on the same ids, so the profile
        // agrees with itself.
        foreach (var id in skins) SaveSystem.Set(SaveKeys.IsPurchased(id), true);
        SaveSystem.Set(SaveKeys.NoticeUnlockList, skins);
        // The last id taken; an empty catalogue would throw here.
        SaveSystem.Set(SaveKeys.CurrentSkin, skins[^1]);
        SaveSystem.Set(SaveKeys.LastDailyDate, date);
        SaveSystem.Set(SaveKeys.AnalyticFirstRunDate, date);
        SaveSystem.Set(SaveKeys.AnalyticLastDateTime, date);
        SaveSystem.Set(SaveKeys.AnalyticLastScoreList, new List<int> { 310, 1_204, 87, 2_950, 640 });
    }
}
