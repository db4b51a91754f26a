/*
 * Drives the static preferences store against a temporary folder and checks what survives a bad
 * entry, a float that cannot be stored, or a path that cannot be written. The usual path is open,
 * change, flush and open again, so the final reads show what the file gives back. Debug.ErrorLines
 * is shared as well, so each test resets it before the steps whose error lines it checks.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Prefs;

/// <summary>One bad entry in prefs.json: the readable entries go on, the file is copied aside, and every later save works.</summary>
public class PrefsDamagedEntryTests
{
    /// <summary>
    /// Each document is valid JSON with one bad entry: 1e39 lies beyond the largest finite float
    /// (about 3.4e38), 2147483648 is int.MaxValue plus one, and the other rows repeat a key or give
    /// one entry two types.
    /// </summary>
    [Theory]
    [InlineData("""{"Save": {"string": "profile"}, "Volume": {"float": 1e39}}""", "Volume")]
    [InlineData("""{"Save": {"string": "profile"}, "Volume": {"float": -1e39}}""", "Volume")]
    [InlineData("""{"Save": {"string": "profile"}, "Save": {"string": "older"}}""", "Save (a second time)")]
    [InlineData("""{"Save": {"string": "profile"}, "Launches": {"int": 2147483648}}""", "Launches")]
    [InlineData("""{"Save": {"string": "profile"}, "Launches": {"int": 1, "float": 2}}""", "Launches")]
    public void TheOtherEntriesAreKeptAndLaterSavesWork(string document, string damagedKey)
    {
        using var folder = new TempFolder();
        Debug.Reset();
        string file = Path.Combine(folder.Path, Engine.Prefs.FileName);
        File.WriteAllText(file, document);

        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetInt("Runs", 5);
        Engine.Prefs.Flush();
        Engine.Prefs.Open(folder.Path);

        // In the row with the repeated key the first value has to win: "profile" is expected, not
        // "older".
        Assert.Equal(("profile", 5), (Engine.Prefs.GetString("Save"), Engine.Prefs.GetInt("Runs")));
        // The single copy also shows that the second opening, which reads the rewritten file, set
        // nothing more aside.
        Assert.Equal(document, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"))));
        Assert.Contains(Debug.ErrorLines, l => l.Contains(damagedKey) && l.Contains("prefs.json"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void AFloatTheFileCannotHoldIsRefusedAndLaterSavesWork(float value)
    {
        using var folder = new TempFolder();
        Debug.Reset();
        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetFloat("Volume", 0.5f);

        Engine.Prefs.SetFloat("Volume", value);
        Engine.Prefs.SetInt("Runs", 2);
        Engine.Prefs.Flush();
        Engine.Prefs.Open(folder.Path);

        // The refused value leaves the earlier 0.5 in place, and the later change to another key
        // still reaches the file.
        Assert.Equal((0.5f, 2), (Engine.Prefs.GetFloat("Volume"), Engine.Prefs.GetInt("Runs")));
        Assert.Single(Debug.ErrorLines, l => l.Contains("Volume"));
    }

    [Fact]
    public void AFolderNamedLikeTheOldTemporaryFileDoesNotBlockSaves()
    {
        using var folder = new TempFolder();
        Debug.Reset();
        // A file cannot be created where a folder has the same name, so saving works here only if
        // it does not depend on this path.
        Directory.CreateDirectory(Path.Combine(folder.Path, "prefs.json.tmp"));

        Engine.Prefs.Open(folder.Path);
        Engine.Prefs.SetInt("Runs", 3);
        Engine.Prefs.Flush();
        Engine.Prefs.Open(folder.Path);

        Assert.Equal(3, Engine.Prefs.GetInt("Runs"));
        Assert.Empty(Debug.ErrorLines);
    }

    [Fact]
    public void ASaveThatKeepsFailingIsSaidOnceAndCounted()
    {
        using var folder = new TempFolder();
        string profile = Path.Combine(folder.Path, "profile");
        Directory.CreateDirectory(profile);
        Engine.Prefs.Open(profile);
        // The folder gives way to a file: every save from now on fails.
        Directory.Delete(profile);
        File.WriteAllText(profile, "in the way");
        // Reset after the opening, so that only the failed saves are counted.
        Debug.Reset();
        var before = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            for (int i = 0; i < 40; i++)
            {
                Engine.Prefs.SetInt("Runs", i);
                // Flushing after each change makes forty separate attempts to write instead of one
                // shared attempt.
                Engine.Prefs.Flush();
            }
            Debug.WriteRepeatCounts();
        }
        finally
        {
            Console.SetError(before);
            // The store is static, so it is pointed away from the blocked profile before the next
            // test uses it.
            Engine.Prefs.Open(null);
        }

        // Forty failures give one full line, and WriteRepeatCounts adds one line for the remaining
        // 40 - 1 = 39.
        Assert.Equal(2, Debug.ErrorLines.Count);
        Assert.Contains("Cannot write", Debug.ErrorLines[0]);
        Assert.EndsWith("... 39 more", Debug.ErrorLines[1]);
    }
}
