/// <summary>Every text the advertisement cards and the banner show, translated at display time.</summary>
internal static class AdCardTexts
{
    public static string Advertisement => LOC._("Advertisement");

    public static string InterstitialKind => LOC._("Interstitial ad");

    public static string RewardedKind => LOC._("Rewarded ad");

    public static string CloseIn => LOC._("Close in");

    public static string RewardIn => LOC._("Reward in");

    public static string RewardEarned => LOC._("Reward earned");

    public static string Close => LOC._("Close");

    public static string Visit => LOC._("Visit");
}
