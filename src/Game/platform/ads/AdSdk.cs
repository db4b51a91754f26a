/// <summary>
/// The advertising SDKs the adapters talk to. A local build has no real networks, so both
/// surfaces are served by one <see cref="LocalAdNetwork"/>; tests put their own in place.
/// </summary>
public static class AdSdk
{
    private static LocalAdNetwork? local;
    private static IAdMobSdk? adMob;
    private static IAppodealSdk? appodeal;

    public static IAdMobSdk AdMob
    {
        get => adMob ??= Local.AdMob;
        set => adMob = value;
    }

    public static IAppodealSdk Appodeal
    {
        get => appodeal ??= Local.Appodeal;
        set => appodeal = value;
    }

    /// <summary>The local network, started on first use with the settings of the content data.</summary>
    public static LocalAdNetwork Local => local ??= new LocalAdNetwork(LocalAdNetworkSettings.Load());

    /// <summary>Stops the local network and forgets every SDK, so the next use starts afresh.</summary>
    public static void Reset()
    {
        local?.Dispose();
        local = null;
        adMob = null;
        appodeal = null;
    }
}
