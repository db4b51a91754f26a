/*
 * Writes spoiled files into a temporary content folder, loads them through Engine.Assets and reads
 * the outcome from Debug.ErrorLines. The content root, the asset cache and the error lines are
 * static, so the constructor sets or clears all three before each case. Dispose then restores the
 * root and clears the cache again, so later tests do not get assets cached here.
 */
using System.Buffers.Binary;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Assets;

/// <summary>One spoiled asset: one error line naming its file, and the assets beside it still load.</summary>
public class DamagedAssetTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly string previousRoot = Engine.Assets.ContentRoot;

    public DamagedAssetTests()
    {
        Directory.CreateDirectory(Path.Combine(content.Path, "data"));
        Directory.CreateDirectory(Path.Combine(content.Path, "sound"));
        Engine.Assets.ContentRoot = content.Path;
        Engine.Assets.ClearCache();
        Debug.Reset();
    }

    public void Dispose()
    {
        Engine.Assets.ContentRoot = previousRoot;
        Engine.Assets.ClearCache();
        content.Dispose();
    }

    public sealed class Catalogue
    {
        public List<Entry> skins = new();
    }

    public sealed class Levels
    {
        /// <summary>
        /// Unlike the skins of Catalogue, this list makes the whole asset fail when it ends up
        /// empty.
        /// </summary>
        [NonEmpty]
        public List<Entry> levels = new();
    }

    public sealed class Entry
    {
        public string Id = "";
    }

    /// <summary>
    /// Sizes that break signed 32-bit arithmetic. The LIST body starts at byte 20, and 20 +
    /// 0x7FFFFFF8 passes int.MaxValue; 0xFFFFFFF0 read as an int is -16, which would step back to
    /// byte 4; 0x80000000 becomes int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0x7FFFFFF8u)]
    [InlineData(0xFFFFFFF0u)]
    [InlineData(0x80000000u)]
    public void AWavChunkSizeThatOverflowsIsThatFilesErrorAndTheOtherSoundsPlay(uint chunkSize)
    {
        File.WriteAllBytes(Path.Combine(content.Path, "sound", "Crush.wav"), Wav(chunkSize));
        File.WriteAllBytes(Path.Combine(content.Path, "sound", "Jump.wav"), Wav(16));

        Assert.Null(Engine.Assets.LoadClip("Crush"));
        var jump = Engine.Assets.LoadClip("Jump");

        Assert.NotNull(jump);
        // 4000 data bytes at 8000 bytes a second last 0.5 s.
        Assert.Equal(0.5f, jump!.Length, 3);
        // Single also proves that the good file logged nothing.
        Assert.Contains("Crush.wav", Assert.Single(Debug.ErrorLines));
    }

    [Fact]
    public void ANullEntryInAListIsLeftOutWithALineNamingTheFile()
    {
        File.WriteAllText(Path.Combine(content.Path, "data", "Catalogue.json"), """{ "skins": [ { "Id": "Ball" }, null, { "Id": "Frog" } ] }""");

        var catalogue = Engine.Assets.LoadData<Catalogue>("Catalogue");

        Assert.Equal(["Ball", "Frog"], catalogue!.skins.Select(s => s.Id));
        Assert.Contains("Catalogue.json", Assert.Single(Debug.ErrorLines));
    }

    /// <summary>
    /// In the second case the null entry is dropped first, which leaves the list as empty as in the
    /// first.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [] }""")]
    [InlineData("""{ "levels": [ null ] }""")]
    public void AListThatMustHaveEntriesAndHasNoneMakesTheAssetUnusable(string json)
    {
        File.WriteAllText(Path.Combine(content.Path, "data", "Levels.json"), json);

        Assert.Null(Engine.Assets.LoadData<Levels>("Levels"));
        Assert.Contains(Debug.ErrorLines, l => l.Contains("Levels.json") && l.Contains("no entries in \"levels\""));
    }

    /// <summary>A PCM WAV of 8000 bytes a second whose first chunk, a "LIST", claims <paramref name="listSize"/> bytes.</summary>
    private static byte[] Wav(uint listSize)
    {
        var bytes = new byte[12 + 8 + 16 + 8 + 16 + 8 + 4000];
        "RIFF"u8.CopyTo(bytes);
        "WAVE"u8.CopyTo(bytes.AsSpan(8));
        int pos = 12;
        "LIST"u8.CopyTo(bytes.AsSpan(pos));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(pos + 4), listSize);
        // Steps over the 16 bytes really there, not the claimed listSize, so only a size of 16
        // leads a reader to "fmt " at byte 36.
        pos += 8 + 16;
        "fmt "u8.CopyTo(bytes.AsSpan(pos));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(pos + 4), 16);
        // Offset 16 is the 8-byte chunk header plus 8 bytes into the body, where the format keeps
        // its byte rate.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(pos + 16), 8000);
        pos += 8 + 16;
        "data"u8.CopyTo(bytes.AsSpan(pos));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(pos + 4), 4000);
        return bytes;
    }
}
