/// <summary>What a load asks the network for; the game always sends the empty request.</summary>
public sealed class AdMobRequest
{
    internal AdMobRequest()
    {
    }
}
