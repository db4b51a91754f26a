/*
 * Covers how profile values are stored as one tagged JSON document under a single preference key,
 * and how they are read back by key and type. Some tests parse the stored text to pin its format;
 * others restart the profile to prove that a value survives. The last ones plant damaged text
 * before SaveSystem is first used and check what loads, what is logged and where the old text is
 * kept.
 */
using System.Text.Json;
using Frostclimb.Engine;

public class SaveSystemTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Reads the raw preference text and not SaveSystem, so the format itself is checked.
    /// </summary>
    private static JsonElement StoredDocument() => JsonDocument.Parse(Prefs.GetString(SaveSystem.PrefsKey)).RootElement;

    [Fact]
    public void StoredRecordIsTaggedAndSurvivesARestart()
    {
        SaveSystem.Set<string>("CurrentSkin", "Ball");

        var root = StoredDocument();
        // The document's tag has to come first; a document without its tag is treated as damaged
        // on loading.
        Assert.Equal("$type", root.EnumerateObject().First().Name);
        var record = root.GetProperty("CurrentSkin");
        Assert.Equal(new[] { "$type", "item", "Key" }, record.EnumerateObject().Select(m => m.Name));
        Assert.Equal("Ball", record.GetProperty("item").GetString());
        Assert.Equal("CurrentSkin", record.GetProperty("Key").GetString());

        profile.Restart();
        Assert.Equal("Ball", SaveSystem.Get<string>("CurrentSkin"));
    }

    [Fact]
    public void EveryValueTypeComesBackWithItsTypeAfterARestart()
    {
        SaveSystem.Set("flag", true);
        SaveSystem.Set("number", -42);
        SaveSystem.Set("text", "Привет \"ice\"");
        // A stored null must load without an error, which the empty error list below confirms.
        SaveSystem.Set<string?>("nothing", null);
        SaveSystem.Set("scores", new List<int> { 5, 0, 12 });
        SaveSystem.Set("skins", new List<string> { "Ball", "Star" });

        profile.Restart();

        Assert.True(SaveSystem.Get<bool>("flag"));
        Assert.Equal(-42, SaveSystem.Get<int>("number"));
        Assert.Equal("Привет \"ice\"", SaveSystem.Get<string>("text"));
        Assert.Null(SaveSystem.Get<string>("nothing"));
        Assert.Equal(new[] { 5, 0, 12 }, SaveSystem.Get<List<int>>("scores"));
        Assert.Equal(new[] { "Ball", "Star" }, SaveSystem.Get<List<string>>("skins"));
        Assert.Empty(profile.Errors);
    }

    [Fact]
    public void ListIsStoredAsTaggedValues()
    {
        SaveSystem.Set("scores", new List<int> { 1, 2 });

        var item = StoredDocument().GetProperty("scores").GetProperty("item");

        Assert.Equal(new[] { "$type", "$values" }, item.EnumerateObject().Select(m => m.Name));
        Assert.Equal(new[] { 1, 2 }, item.GetProperty("$values").EnumerateArray().Select(v => v.GetInt32()));
    }

    [Fact]
    public void ReadingWithAnotherTypeLogsAndGivesTheDefaultButKeepsTheEntry()
    {
        SaveSystem.Set("Record", 3);

        // The bool read of an int entry gives false and logs once. The int read after it still
        // finds 3, so a failed read must not remove or convert the entry.
        Assert.False(SaveSystem.Get<bool>("Record"));
        Assert.Equal(3, SaveSystem.Get<int>("Record"));
        Assert.Equal(new[] { "Error key: Record" }, profile.Errors);
    }

    [Fact]
    public void SetReplacesTheTypeOfAnEntry()
    {
        SaveSystem.Set("Record", 3);
        // The new type must be written with the value; if the old int tag stayed, the bool read
        // after the restart would fail.
        SaveSystem.Set("Record", true);

        profile.Restart();

        Assert.True(SaveSystem.Get<bool>("Record"));
    }

    [Fact]
    public void RemoveOfAnAbsentKeyStillWritesTheDocument()
    {
        SaveSystem.Remove("missing");

        Assert.True(Prefs.HasKey(SaveSystem.PrefsKey));
        // The one member left is the document's own $type tag.
        Assert.Single(StoredDocument().EnumerateObject());
    }

    [Fact]
    public void RemovedEntryIsGoneAfterARestart()
    {
        SaveSystem.Set("a", 1);
        SaveSystem.Remove("a");

        profile.Restart();

        Assert.Equal(0, SaveSystem.Get<int>("a"));
    }

    [Fact]
    public void ValueWithoutATagIsRefusedAndNotStored()
    {
        // The save has no tag for float, so the value could not be read back. It is refused with a
        // log line and the read gives 0.
        SaveSystem.Set("speed", 1.5f);

        Assert.Contains(profile.Errors, e => e.StartsWith("[SaveSystem]"));
        Assert.Equal(0f, SaveSystem.Get<float>("speed"));
    }

    /// <summary>
    /// The rows are a document cut off in the middle, an array as root, a root without a tag and a
    /// root with a foreign tag. The last two hold a readable Record of 7, yet it must read as 0,
    /// because a bad root rejects the whole document.
    /// </summary>
    [Theory]
    [InlineData("{\"$type\":\"Frostclimb.SaveMap\",\"Record\":{\"$type\":\"SaveItem<Int32>\",\"item\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Record\":{\"$type\":\"SaveItem<Int32>\",\"item\":7,\"Key\":\"Record\"}}")]
    [InlineData("{\"$type\":\"System.IO.FileInfo, System.IO\",\"Record\":{\"$type\":\"SaveItem<Int32>\",\"item\":7,\"Key\":\"Record\"}}")]
    public void DamagedDocumentIsKeptAsideAndNotOverwritten(string damaged)
    {
        Prefs.SetString(SaveSystem.PrefsKey, damaged);

        // This first use meets the damaged text, which must be set aside before the new document
        // takes its key. The document written here is good, so the restart adds no second damage
        // message.
        SaveSystem.Set("SoftCoins", 10);
        profile.Restart();

        Assert.Equal(10, SaveSystem.Get<int>("SoftCoins"));
        Assert.Equal(0, SaveSystem.Get<int>("Record"));
        Assert.Single(profile.Errors, e => e.StartsWith("[SaveSystem] The saved profile is damaged"));
        Assert.Equal(damaged, Prefs.GetString(DamagedKey()));
    }

    [Fact]
    public void UnreadableEntriesAreDroppedButTheOthersLoadAndTheTextIsKept()
    {
        // Record has its tag last and still loads, so the order within a record is free. Evil
        // names a type the save does not use, and Wrong is tagged as a boolean but holds 12; both
        // are dropped.
        string document = "{\"$type\":\"Frostclimb.SaveMap\","
            + "\"Record\":{\"Key\":\"Record\",\"item\":7,\"$type\":\"SaveItem<Int32>\"},"
            + "\"Evil\":{\"$type\":\"System.Diagnostics.Process, System\",\"item\":\"rm\",\"Key\":\"Evil\"},"
            + "\"Wrong\":{\"$type\":\"SaveItem<Boolean>\",\"item\":12,\"Key\":\"Wrong\"}}";
        Prefs.SetString(SaveSystem.PrefsKey, document);

        Assert.Equal(7, SaveSystem.Get<int>("Record"));
        Assert.Null(SaveSystem.Get<string>("Evil"));
        // The full text is kept although Record was loaded from it, so the dropped entries are not
        // lost.
        Assert.Equal(document, Prefs.GetString(DamagedKey()));
        Assert.Contains(profile.Errors, e => e.Contains("Evil, Wrong"));
    }

    /// <summary>
    /// Finds the kept copy by its key prefix in the preferences file. The flush brings the file up
    /// to date first, and Assert.Single fails if there is no copy or more than one.
    /// </summary>
    private static string DamagedKey()
    {
        Prefs.Flush();
        var stored = JsonDocument.Parse(File.ReadAllText(Prefs.FilePath!)).RootElement;
        return Assert.Single(stored.EnumerateObject(), m => m.Name.StartsWith(SaveSystem.DamagedPrefsKeyPrefix)).Name;
    }
}
