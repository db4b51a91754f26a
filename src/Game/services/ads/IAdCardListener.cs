/// <summary>What happens to a full-screen card, told on the game's thread; the network turns it into SDK events.</summary>
internal interface IAdCardListener
{
    void Shown();

    /// <summary>The visit button: the player leaves for the advertiser.</summary>
    void Visited();

    void Closed(bool rewarded);
}
