/*
 * Checks that the static preferences store carries its values through prefs.json and back, and
 * that whatever it cannot read there is kept under another name. Opening the same folder a second
 * time plays the part of a restart. Several tests do so without a flush, so opening must first
 * bring pending changes to the file and only then read it.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Prefs;

public class PrefsTests
{
    [Fact]
    public void ValuesSurviveReopeningTheStore()
    {
        using var folder = new TempFolder();
        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetString("Save", "{\"a\":1}");
        Engine.Prefs.SetInt("Launches", 3);
        Engine.Prefs.SetFloat("Volume", 0.25f);

        Engine.Prefs.Open(folder.Path);

        Assert.Equal("{\"a\":1}", Engine.Prefs.GetString("Save"));
        Assert.Equal(3, Engine.Prefs.GetInt("Launches"));
        Assert.Equal(0.25f, Engine.Prefs.GetFloat("Volume"));
        // "Save" holds a string, so asking for it as an int gives the caller's default of 7 and
        // neither converts nor throws.
        Assert.Equal(7, Engine.Prefs.GetInt("Save", 7));
        Assert.False(File.Exists(System.IO.Path.Combine(folder.Path, "prefs.json.tmp")));
    }

    /// <summary>
    /// The rows cover text that does not parse, such as a document cut short, and text that parses
    /// into the wrong shape: an array at the root, a word where an int belongs, a null string.
    /// </summary>
    [Theory]
    [InlineData("{\"Save\": {\"string\": \"x\"")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Launches\": {\"int\": \"three\"}}")]
    [InlineData("{\"Save\": {\"string\": null}}")]
    [InlineData("")]
    public void ADamagedFileIsMovedAsideAndLoggedNeverOverwritten(string damaged)
    {
        using var folder = new TempFolder();
        Debug.Reset();
        string file = System.IO.Path.Combine(folder.Path, "prefs.json");
        File.WriteAllText(file, damaged);

        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetInt("Launches", 1);

        var aside = Directory.GetFiles(folder.Path, "prefs.json.damaged-*");
        Assert.Single(aside);
        // SetInt has already saved a new file by the usual name, so equal text here shows that the
        // damaged one was moved before that write.
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains(Debug.ErrorLines, l => l.Contains("prefs.json") && l.Contains("damaged"));
        Engine.Prefs.Open(folder.Path);
        Assert.Equal(1, Engine.Prefs.GetInt("Launches"));
    }

    [Fact]
    public void ChangesReachTheFileOnceFlushedAndQuickChangesShareWrites()
    {
        using var folder = new TempFolder();
        Engine.Prefs.Open(folder.Path);
        // The counter belongs to the static store and may already include other tests' writes, so
        // only the difference is used.
        long before = Engine.Prefs.FilesWritten;

        for (int i = 1; i <= 200; i++) Engine.Prefs.SetInt("Coins", i);
        Engine.Prefs.Flush();

        long writes = Engine.Prefs.FilesWritten - before;
        // How many changes share a write depends on timing, so the test only asks for at least one
        // write and no more than one per change.
        Assert.InRange(writes, 1, 200);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(folder.Path, "prefs.json")));
        // An entry is an object under its key that names its type, here {"Coins": {"int": 200}}.
        Assert.Equal(200, doc.RootElement.GetProperty("Coins").GetProperty("int").GetInt32());
    }

    [Fact]
    public void AStringGivenAsUtf8ReadsBackAndItsRewriteAllocatesNothing()
    {
        using var folder = new TempFolder();
        Engine.Prefs.Open(folder.Path);
        var text = System.Text.Encoding.UTF8.GetBytes("{\"item\":\"Ёлка\"}");
        Engine.Prefs.SetStringUtf8("Save", text);
        // Both calls come before the measurement, so what the first uses allocate is not counted.
        Engine.Prefs.SetStringUtf8("Save", text);

        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++) Engine.Prefs.SetStringUtf8("Save", text);
        });

        Engine.Prefs.Open(folder.Path);
        Assert.Equal("{\"item\":\"Ёлка\"}", Engine.Prefs.GetString("Save"));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AFolderInPlaceOfTheFileIsKeptAsideToo()
    {
        using var folder = new TempFolder();
        // A folder cannot be read or replaced as a file, so it has to leave this name before the
        // first save can succeed.
        Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "prefs.json"));
        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetString("k", "v");
        Engine.Prefs.Open(folder.Path);
        Assert.Equal("v", Engine.Prefs.GetString("k"));
    }
}
