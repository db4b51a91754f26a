/// <summary>Builds ad requests; the game adds nothing to them.</summary>
public sealed class AdMobRequestBuilder
{
    public AdMobRequest Build() => new();
}
