/// <summary>
/// Checks that PushTags loads its file on construction, keeps the latest value for each key and
/// copes with a file it cannot parse. Saving is asynchronous, so Pending has to be awaited before a
/// second instance reads the same file.
/// </summary>
public class PushTagsTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    private string TagsFile => PushFolders.Tags(profile.Folder);

    [Fact]
    public async Task TagsAreKeptInTheTagsFileForTheNextStart()
    {
        var tags = new PushTags(TagsFile);
        tags.Set("daily_quest_progress", "1");
        tags.Set("level", "4");
        tags.Set("daily_quest_progress", "2");
        await tags.Pending;

        var next = new PushTags(TagsFile);

        Assert.Equal(("2", "4"), (next.Get("daily_quest_progress"), next.Get("level")));
    }

    [Fact]
    public void DamagedTagsFileIsKeptAsideAndTheTagsStartEmpty()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(TagsFile)!);
        File.WriteAllText(TagsFile, "{ not json");

        var tags = new PushTags(TagsFile);

        Assert.Null(tags.Get("daily_quest_progress"));
        // The damaged text must survive under a new name, byte for byte readable, rather than be
        // overwritten by the next save.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(TagsFile)!, "tags.json.damaged-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Single(profile.Errors);
    }
}
