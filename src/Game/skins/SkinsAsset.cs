/// <summary>The skin catalogue, in display order.</summary>
public class SkinsAsset
{
    public List<SkinElement> skins = new();

    /// <summary>The first skin with this id (compared exactly), or none.</summary>
    public SkinElement? GetSkinById(string id)
    {
        foreach (var skin in skins)
            if (skin.Id == id) return skin;
        return null;
    }
}
