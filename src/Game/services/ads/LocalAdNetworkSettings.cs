using Frostclimb.Engine;

/// <summary>
/// How the local advertising network behaves (data asset "LocalAdNetwork"): how long a load
/// takes, how often it fails or finds nothing, and the timing of the full-screen cards.
/// </summary>
public sealed class LocalAdNetworkSettings : IDataAsset
{
    public const string AssetPath = "LocalAdNetwork";

    /// <summary>Real seconds from a request to its answer.</summary>
    public float LoadDelaySeconds = 1.5f;

    /// <summary>Share of the loads that do not fail and find an advertisement, 0 to 1.</summary>
    public float FillRate = 1f;

    /// <summary>Share of the loads that fail with a network error, 0 to 1.</summary>
    public float FailureRate;

    /// <summary>Real seconds before an interstitial card can be closed.</summary>
    public float InterstitialCloseDelaySeconds = 2f;

    /// <summary>Real seconds of watching after which a rewarded card pays.</summary>
    public float RewardAfterSeconds = 5f;

    /// <summary>Real seconds between banner reloads; 0 never reloads.</summary>
    public float BannerRefreshSeconds;

    /// <summary>Seed of the network's own dice, for repeatable runs; none follows the shared seed (--seed), else picks one.</summary>
    public int? Seed;

    public static LocalAdNetworkSettings Load()
    {
        var settings = Assets.LoadData<LocalAdNetworkSettings>(AssetPath);
        if (settings != null) return settings;
        Debug.Log($"[LocalAds] No settings \"{AssetPath}\"; every load succeeds after {new LocalAdNetworkSettings().LoadDelaySeconds} s");
        return new LocalAdNetworkSettings();
    }

    public void OnLoaded()
    {
        FillRate = Checked(nameof(FillRate), FillRate, 0f, 1f);
        FailureRate = Checked(nameof(FailureRate), FailureRate, 0f, 1f);
        LoadDelaySeconds = Checked(nameof(LoadDelaySeconds), LoadDelaySeconds, 0f, 600f);
        InterstitialCloseDelaySeconds = Checked(nameof(InterstitialCloseDelaySeconds), InterstitialCloseDelaySeconds, 0f, 600f);
        RewardAfterSeconds = Checked(nameof(RewardAfterSeconds), RewardAfterSeconds, 0f, 600f);
        BannerRefreshSeconds = Checked(nameof(BannerRefreshSeconds), BannerRefreshSeconds, 0f, 3600f);
    }

    private static float Checked(string name, float value, float min, float max)
    {
        if (value >= min && value <= max) return value;
        float kept = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        Debug.LogError($"[LocalAds] {AssetPath}.{name} = {value} is outside {min} to {max}; using {kept}");
        return kept;
    }
}
