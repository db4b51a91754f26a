/// <summary>The named sounds of the game (data asset "SoundAsset"), in authoring order.</summary>
public class SoundAsset
{
    public const string AssetPath = "SoundAsset";

    public List<SoundItemObject> items = new();
}
