/*
 * Names the kinds of advertisement; AdMobNetwork looks these values up under "placements", so they
 * must match its sections.
 */
using ru.tarnwick.utils;

/// <summary>The kinds of advertisement.</summary>
public class AdType : StringEnum
{
    public static readonly AdType BANNER = new("BANNER");
    public static readonly AdType INTERSTITIAL = new("INTERSTITIAL");
    public static readonly AdType REWARDED = new("REWARDED");

    public AdType(string val) : base(val)
    {
    }
}
