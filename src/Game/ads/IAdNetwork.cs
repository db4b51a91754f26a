using System.Text.Json.Nodes;

/// <summary>
/// One advertising network as the host drives it. A placement title of null means the
/// default placement of the kind. Events go out through the adapter's own dispatcher.
/// </summary>
public interface IAdNetwork
{
    AdNetworkType getType();

    /// <summary>Reads the network's section of "adParams" (null when it has none) and starts the network.</summary>
    void Init(JsonNode? paramsJson);

    void RequestInterstitial(string? title);

    bool ShowInterstitial(string? title);

    void RequestRewardedVideo(string? title);

    bool ShowRewardedVideo();

    /// <summary>Whether a rewarded advertisement has loaded and would show at once.</summary>
    bool IsRewardedVideoLoaded();

    void RequestAndShowBanner(string? title);

    void ShowBanner(string? title);

    void HideBanner(string? title);

    /// <summary>Called with (errorMessage, networkId) when an advertisement fails to load, on the network's thread.</summary>
    Action<string, string> OnError { get; set; }
}
