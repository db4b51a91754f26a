using Frostclimb.Engine;

/// <summary>The ad policy's thresholds (data asset "AdSettings"), all in seconds of game time.</summary>
public class AdSettings : IDataAsset
{
    public const string AssetPath = "AdSettings";

    /// <summary>Shortest run after which a restart shows an interstitial.</summary>
    public float TrasholdLastRun;

    /// <summary>Shortest gap between two full-screen advertisements.</summary>
    public float TrasholdLastShow;

    /// <summary>Time without input after which an idle interstitial is tried.</summary>
    public float TrasholdIdle;

    /// <summary>Wait before the next interstitial is requested from the network.</summary>
    public float TrasholdInterstitial;

    /// <summary>Wait before the next rewarded advertisement is requested.</summary>
    public float TrasholdReward;

    public void OnLoaded()
    {
        TrasholdLastRun = Checked(nameof(TrasholdLastRun), TrasholdLastRun);
        TrasholdLastShow = Checked(nameof(TrasholdLastShow), TrasholdLastShow);
        TrasholdIdle = Checked(nameof(TrasholdIdle), TrasholdIdle);
        TrasholdInterstitial = Checked(nameof(TrasholdInterstitial), TrasholdInterstitial);
        TrasholdReward = Checked(nameof(TrasholdReward), TrasholdReward);
    }

    // A negative or non-numeric threshold would switch a rule off for good; zero is the safe reading.
    private static float Checked(string name, float value)
    {
        if (float.IsFinite(value) && value >= 0) return value;
        Debug.LogError($"[AdController] {AssetPath}.{name} = {value} is not a number of seconds; using 0");
        return 0f;
    }
}
