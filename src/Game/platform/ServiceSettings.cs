using System.Text.RegularExpressions;

/// <summary>
/// The ids of the outside services and the behaviour of their local stand-ins, read from the
/// data asset "ServiceSettings". Missing or damaged, it is reported and empty ids are used,
/// which the services refuse with their own error lines.
/// </summary>
public sealed partial class ServiceSettings
{
    public const string AssetPath = "ServiceSettings";

    /// <summary>The push service's application id, a GUID text.</summary>
    public string OneSignalAppId = "";

    /// <summary>The event analytics service's API key, a GUID text.</summary>
    public string AppMetricaApiKey = "";

    /// <summary>What the local analytics-collection service's dependency check answers.</summary>
    public DependencyStatus FirebaseCheckResult = DependencyStatus.Available;

    /// <summary>How long that check takes, in seconds.</summary>
    public float FirebaseCheckSeconds = 0.2f;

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
