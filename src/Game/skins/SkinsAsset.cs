/// <summary>
/// The skin catalogue (data asset "SkinsAsset") in display order, and the saved ownership, the
/// current skin and the list of unlocks still to be announced.
/// </summary>
public class SkinsAsset : IDataAsset
{
    public const string AssetPath = "SkinsAsset";

    public List<SkinElement> skins = new();

    public void OnLoaded() => UpdateInfo();

    /// <summary>Works out which skin is current and which are owned, and unlocks skins whose achievement has reached its goal.</summary>
    public void UpdateInfo()
    {
        string? current = CurrentSkinVariable.Instance.Value;
        foreach (var skin in skins)
        {
            skin.isSelected = skin.Id == current;
            skin.isPurchased = IsOwned(skin);
            if (skin.isPurchased || !skin.isAchievemtUnlock) continue;
            if (AchievementHandler.GetAchievemnt(skin.achievement.type) < skin.achievement.count) continue;
            UnlockSkin(skin.Id);
            skin.isPurchased = true;
        }
    }

    public SkinElement? GetSkinById(string? id)
    {
        foreach (var skin in skins)
            if (skin.Id == id) return skin;
        return null;
    }

    public void SetCurrentSkin(SkinElement skin)
    {
        CurrentSkinVariable.Instance.Value = skin.Id;
        UpdateInfo();
    }

    public static void BuySkin(SkinElement skin)
    {
        BuySkin(skin.Id);
        skin.isPurchased = true;
    }

    public static void BuySkin(string id) => SaveSystem.Set(SaveKeys.IsPurchased(id), true);

    /// <summary>Owns the skin and queues its announcement, once however often it is unlocked.</summary>
    public static void UnlockSkin(string id)
    {
        BuySkin(id);
        var notices = GetUnlockNoticeList();
        if (!notices.Contains(id)) notices.Add(id);
        SaveUnlockNoticeList(notices);
    }

    /// <summary>A copy of the saved list, so a caller's changes stay its own until it saves them.</summary>
    public static List<string> GetUnlockNoticeList()
    {
        var saved = SaveSystem.Get<List<string>>(SaveKeys.NoticeUnlockList);
        return saved == null ? new List<string>() : new List<string>(saved);
    }

    public static void SaveUnlockNoticeList(List<string>? list) => SaveSystem.Set(SaveKeys.NoticeUnlockList, list ?? new List<string>());

    private static bool IsOwned(SkinElement skin) => skin.IsNotPurchase || SaveSystem.Get<bool>(SaveKeys.IsPurchased(skin.Id));
}
