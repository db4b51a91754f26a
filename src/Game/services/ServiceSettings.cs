using System.Text.RegularExpressions;

/// <summary>
/// The ids of the outside services and the behaviour of their local stand-ins, read from the
/// data asset "ServiceSettings". Missing or damaged, it is reported and empty ids are used,
/// which the services refuse with their own error lines.
/// </summary>
public sealed partial class ServiceSettings : IDataAsset
{
    public const string AssetPath = "ServiceSettings";

    /// <summary>The push service's application id, a GUID text.</summary>
    public string OneSignalAppId = "";

    /// <summary>The event analytics service's API key, a GUID text.</summary>
    public string AppMetricaApiKey = "";

    /// <summary>What the local analytics-collection service's dependency check answers.</summary>
    public DependencyStatus FirebaseCheckResult = DependencyStatus.Available;

    /// <summary>How long that check takes, in seconds.</summary>
    public float FirebaseCheckSeconds = DefaultCheckSeconds;

    private const float DefaultCheckSeconds = 0.2f;
    private const float MaxCheckSeconds = 3600f;

    /// <summary>Says which setting of the file is wrong; the services only see the id they are given.</summary>
    public void OnLoaded()
    {
        OneSignalAppId = CheckedId(OneSignalAppId, nameof(OneSignalAppId));
        AppMetricaApiKey = CheckedId(AppMetricaApiKey, nameof(AppMetricaApiKey));
        // A wait the clock cannot hold (infinite, centuries) would stop the services from starting.
        if (FirebaseCheckSeconds is >= 0f and <= MaxCheckSeconds) return;
        Debug.LogError($"[Services] {nameof(FirebaseCheckSeconds)} {FirebaseCheckSeconds} in the data asset \"{AssetPath}\" is not between 0 and {MaxCheckSeconds}; {DefaultCheckSeconds} is used");
        FirebaseCheckSeconds = DefaultCheckSeconds;
    }

    private static string CheckedId(string? id, string name)
    {
        if (IsGuid(id)) return id!;
        string shown = id == null ? "null" : id.Length > 40 ? $"a text of {id.Length} characters" : $"\"{id}\"";
        Debug.LogError($"[Services] {name} in the data asset \"{AssetPath}\" is {shown}, not a GUID text");
        return id ?? "";
    }

    public static ServiceSettings Load()
    {
        var settings = Assets.LoadData<ServiceSettings>(AssetPath);
        if (settings != null) return settings;
        Debug.LogError($"[Services] The data asset \"{AssetPath}\" is missing or damaged; the outside services start without their ids");
        return new ServiceSettings();
    }

    /// <summary>Five groups of 8, 4, 4, 4 and 12 hexadecimal digits joined by hyphens.</summary>
    public static bool IsGuid(string? text) => text != null && GuidText().IsMatch(text);

    [GeneratedRegex("^[0-9A-Fa-f]{8}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{4}-[0-9A-Fa-f]{12}$")]
    private static partial Regex GuidText();
}
