/// <summary>
/// The start-up list (data asset "PrefabAssetRunInstaller"): paths of the templates instantiated
/// once at application start, in list order. Paths rather than resolved templates, so that one
/// unknown entry is reported on its own instead of spoiling the whole list.
/// </summary>
public class PrefabAssetRunInstaller
{
    public const string AssetPath = "PrefabAssetRunInstaller";

    public List<string?>? Prefabs;
}
