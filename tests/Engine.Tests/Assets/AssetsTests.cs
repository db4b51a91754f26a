/*
 * Loads files from a temporary content folder through the static Engine.Assets and checks what
 * comes back. The constructor builds the folder and points ContentRoot at it, a test writes the
 * JSON it needs, and Dispose puts the old root back. xUnit makes a new instance for each test
 * case, so no case sees another's Level.json.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Assets;

public class AssetsTests : IDisposable
{
    private readonly TempFolder content = new();
    /// <summary>
    /// Read by the field initializer, so before the constructor body replaces the root.
    /// </summary>
    private readonly string previousRoot = Engine.Assets.ContentRoot;

    public AssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(content.Path, "data"));
        Directory.CreateDirectory(Path.Combine(content.Path, "art", "Game"));
        // The smallest valid PNG header: signature and an IHDR of 4 x 2 pixels.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 4, 0, 0, 0, 2, 8, 6, 0, 0, 0];
        File.WriteAllBytes(Path.Combine(content.Path, "art", "Game", "Dot.png"), png);
        Engine.Assets.ContentRoot = content.Path;
    }

    public void Dispose()
    {
        Engine.Assets.ContentRoot = previousRoot;
        content.Dispose();
    }

    public sealed class Level : IDataAsset
    {
        public int Speed;
        public Sprite? Picture;
        public string Kind = "";
        public bool Loaded;

        public void OnLoaded() => Loaded = true;
    }

    [Fact]
    public void DataAssetsReadFieldsResolvePicturesAndAreCached()
    {
        // The comment and the trailing comma are deliberate: the load succeeds only if the reader
        // accepts both.
        File.WriteAllText(Path.Combine(content.Path, "data", "Level.json"), """{ "Speed": 3, "Picture": "Game/Dot", "Kind": "ice", /* authored */ }""");
        var level = Engine.Assets.LoadData<Level>("Level");
        Assert.NotNull(level);
        Assert.Equal(3, level.Speed);
        Assert.Equal(4, level.Picture!.Texture.Width);
        Assert.True(level.Loaded);
        Assert.Same(level, Engine.Assets.LoadData<Level>("Level"));
    }

    /// <summary>
    /// Text where an int belongs, a picture with no file, JSON cut short, and a literal null, which
    /// parses but yields no object.
    /// </summary>
    [Theory]
    [InlineData("{ \"Speed\": \"fast\" }")]
    [InlineData("{ \"Speed\": 3, \"Picture\": \"Game/Missing\" }")]
    [InlineData("{ \"Speed\": ")]
    [InlineData("null")]
    public void ADamagedDataAssetGivesNullAndAnErrorNamingTheFile(string json)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(content.Path, "data", "Level.json"), json);
        Assert.Null(Engine.Assets.LoadData<Level>("Level"));
        Assert.Contains(Debug.ErrorLines, l => l.Contains("Level.json"));
    }

    /// <summary>
    /// Asking directly for a missing picture is silent, while a data asset that names one is an
    /// error.
    /// </summary>
    [Fact]
    public void MissingAssetsAreNoneWithoutAnError()
    {
        using var host = new HeadlessHost();
        Assert.Null(Engine.Assets.LoadData<Level>("Nothing"));
        Assert.Null(Engine.Assets.LoadSprite("Game/Nothing"));
        Assert.Null(Engine.Assets.LoadText("Nothing"));
        Assert.Empty(Debug.ErrorLines);
    }
}
