using ru.tarnwick.utils;

/// <summary>The advertising networks; the value names the network's section of "adParams" and is the name analytics reports.</summary>
public class AdNetworkType : StringEnum
{
    public static readonly AdNetworkType ADMOB = new("AdMob");
    public static readonly AdNetworkType APPODEAL = new("Appodeal");

    public AdNetworkType(string val) : base(val)
    {
    }
}
