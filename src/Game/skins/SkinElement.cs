using System.Text.Json.Serialization;

/// <summary>One skin of the catalogue: its pictures, prices and how it is unlocked.</summary>
public class SkinElement
{
    public const string GamePicturesPath = "Skins/Game/";
    public const string DisabledPicturesPath = "Skins/Shop/Disabled/";

    public string Id = "";
    public string nameSkinFile = "";
    public string nameDisableFile = "";

    /// <summary>Price in soft coins; negative when the skin is sold for gold instead, 0 when free.</summary>
    public int CostSoft;

    /// <summary>Price in gold coins, used when <see cref="CostSoft"/> is negative; 0 or less then means not for sale.</summary>
    public int CostGold;

    /// <summary>The skin is the current one; worked out from the profile, never authored.</summary>
    [JsonIgnore]
    public bool isSelected;

    /// <summary>The player owns the skin; worked out from the profile, never authored.</summary>
    [JsonIgnore]
    public bool isPurchased;

    public bool isAchievemtUnlock;
    public Achievement achievement = new();

    /// <summary>English text telling how to unlock the skin; translated when shown.</summary>
    public string TextToUnlock = "";

    /// <summary>Not sold: owned from the first start.</summary>
    public bool IsNotPurchase;

    public Sprite? GetSkin() => Assets.LoadSprite(GamePicturesPath + nameSkinFile);

    public Sprite? GetDisableSkin() => Assets.LoadSprite(DisabledPicturesPath + nameDisableFile);
}
