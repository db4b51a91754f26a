/// <summary>Lets a push notification grant a skin of the catalogue.</summary>
public sealed class CatalogueSkinUnlocker : ISkinUnlocker
{
    private readonly SkinsAsset? catalogue;

    public CatalogueSkinUnlocker(SkinsAsset? catalogue) => this.catalogue = catalogue;

    /// <summary>The unlocker for the shipped catalogue.</summary>
    public static CatalogueSkinUnlocker Shipped() => new(RequiredData.Load<SkinsAsset>(SkinsAsset.AssetPath, "notifications grant no skins"));

    public bool HasSkin(string id) => catalogue?.GetSkinById(id) != null;

    public void UnlockSkin(string id) => SkinsAsset.UnlockSkin(id);
}
