/// <summary>A card that pays once the player has watched it long enough.</summary>
internal interface IRewardedCardListener : IAdCardListener
{
    void Rewarded();
}
