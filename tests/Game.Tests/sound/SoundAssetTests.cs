/*
 * Loads the sound list from its JSON data, once as shipped and once from a temporary content
 * folder with a missing clip file. Both tests also require that loading reports no errors to the
 * profile.
 */
using Frostclimb.Engine;

public class SoundAssetTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose()
    {
        // Loaded assets are cached statically, so a list read from the temporary folder could
        // otherwise reach later tests.
        Assets.ClearCache();
        profile.Dispose();
    }

    [Fact]
    public void ShippedListDefinesEveryIdTheGamePlays()
    {
        var asset = Assets.LoadData<SoundAsset>(SoundAsset.AssetPath);

        Assert.NotNull(asset);
        // An id needs at least one variant as well as an entry, and letter case is ignored as it
        // is in play.
        Assert.All(TestSounds.GameIds, id => Assert.Contains(asset.items,
            item => string.Equals(item.Name, id, StringComparison.OrdinalIgnoreCase) && item.Items is { Count: > 0 }));
        Assert.Empty(profile.Errors);
    }

    [Fact]
    public void MissingSoundFileCostsOnlyItsVariant()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("data"));
        File.WriteAllText(content.File("data/SoundAsset.json"),
            """{ "items": [ { "Name": "Gone", "Items": [ { "clip": "NoSuchFile", "Chance": 50 } ] } ] }""");
        string shipped = Assets.ContentRoot;
        Assets.ContentRoot = content.Path;
        try
        {
            var asset = Assets.LoadData<SoundAsset>(SoundAsset.AssetPath)!;

            var variant = Assert.Single(asset.items[0].Items!);
            // The variant stays in the list with a null clip and keeps its chance of 50.
            Assert.Null(variant.clip);
            Assert.Equal(50f, variant.ReturnChance);
            Assert.Empty(profile.Errors);
        }
        finally
        {
            Assets.ContentRoot = shipped;
        }
    }
}
