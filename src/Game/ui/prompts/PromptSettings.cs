/// <summary>The addresses and thresholds of the consent and rate-me prompts (data asset "PromptSettings").</summary>
public class PromptSettings
{
    public const string AssetPath = "PromptSettings";

    /// <summary>The addresses behind the links of the consent text, by link id.</summary>
    public List<PolicyController.UrlItem> urls = new();
    public string storeUrl = "";
    public string supportEmail = "";
    public int minScoreP1;
    public int minCountSessionN1;
    public int minCountSessionN2;
    public float needMiddleMultiplier = 1f;
}
