/// <summary>The SDK's codes of the kinds of advertisement the game uses.</summary>
public static class AppodealAdKind
{
    public const int INTERSTITIAL = 3;
    public const int BANNER_BOTTOM = 8;
    public const int REWARDED_VIDEO = 128;

    /// <summary>The three kinds together.</summary>
    public const int ALL_USED = INTERSTITIAL + BANNER_BOTTOM + REWARDED_VIDEO;
}
