/*
 * Checks how DataFolder picks and prepares the folder a profile lives in. Prepare returns the
 * folder when it can be used, or null with a problem text fit to show as one line; Default builds
 * the path from HOME and XDG_DATA_HOME. The tests plant obstacles in a temporary folder, try bad
 * names, and look at the mode of a newly made folder.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.Tests.Files;

namespace Frostclimb.Engine.Tests.Device;

public class DataFolderTests
{
    /// <summary>
    /// Ways the path can be taken. In BelowAFile the obstacle is the parent, so the message must
    /// name the wanted folder and still say that a regular file is in the way.
    /// </summary>
    public enum Spoiled
    {
        FileInItsPlace,
        DanglingLink,
        LinkToAFile,
        BelowAFile,
        FifoInItsPlace,
    }

    [Theory]
    [InlineData(Spoiled.FileInItsPlace, "is a regular file, not a folder")]
    [InlineData(Spoiled.DanglingLink, "which does not exist")]
    [InlineData(Spoiled.LinkToAFile, "not a folder")]
    [InlineData(Spoiled.BelowAFile, "is a regular file, not a folder")]
    [InlineData(Spoiled.FifoInItsPlace, "is a FIFO, not a folder")]
    public void AFolderThatCannotHoldAProfileIsOneLineNamingIt(Spoiled how, string said)
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "file");
        File.WriteAllText(file, "player's notes");
        string folder = Path.Combine(temp.Path, "profile");
        switch (how)
        {
            case Spoiled.FileInItsPlace: File.WriteAllText(folder, "x"); break;
            case Spoiled.DanglingLink: Plant.At(folder, Planted.DanglingLink); break;
            case Spoiled.LinkToAFile: File.CreateSymbolicLink(folder, file); break;
            case Spoiled.BelowAFile: folder = Path.Combine(file, "profile"); break;
            case Spoiled.FifoInItsPlace: Plant.MakeFifo(folder); break;
        }

        Assert.Null(DataFolder.Prepare(folder, out string? problem));

        Assert.Contains(folder, problem);
        Assert.Contains(said, problem);
        Assert.DoesNotContain('\n', problem!);
        // A refusal must not cost the player a file: the one linked to, or standing where a parent
        // folder should be, keeps its text.
        Assert.Equal("player's notes", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a\0b")]
    public void AnEmptyOrBrokenNameIsRefused(string name)
    {
        Assert.Null(DataFolder.Prepare(name, out string? problem));
        Assert.Contains("name", problem);
    }

    /// <summary>
    /// The first row breaks the usual limit of 255 bytes for one name. The second keeps each name
    /// at 200 but joins 25 of them, over 5000 characters, past Linux's limit of 4096 for a whole
    /// path.
    /// </summary>
    [Theory]
    [InlineData(256, 1)]
    [InlineData(200, 25)]
    public void AnOverLongNameIsRefused(int partLength, int parts)
    {
        using var temp = new TempFolder();
        string folder = Path.Combine([temp.Path, .. Enumerable.Repeat(new string('n', partLength), parts)]);

        Assert.Null(DataFolder.Prepare(folder, out string? problem));
        Assert.Contains("long", problem);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AMissingFolderIsMadeForTheOwnerOnly()
    {
        using var temp = new TempFolder();
        string folder = Path.Combine(temp.Path, "share", "frostclimb");

        Assert.Equal(folder, DataFolder.Prepare(folder, out string? problem));

        Assert.Null(problem);
        Assert.Equal(RegularFile.OwnerOnlyFolder, File.GetUnixFileMode(folder));
        // Nothing used to try out the folder may stay behind in it.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void AHomeThatDoesNotExistGivesNoFolderRatherThanARelativeOne()
    {
        // The environment belongs to the whole process, so both values are saved here and put back
        // in the finally block even when an assertion fails.
        var (home, xdg) = (Environment.GetEnvironmentVariable("HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("HOME", "/nonexistent-home-of-frostclimb");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);

            Assert.Null(DataFolder.Default("frostclimb", out string? problem));
            Assert.Contains("/nonexistent-home-of-frostclimb", problem);

            // HOME is still the missing folder, so this shows that XDG_DATA_HOME is enough by
            // itself.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/frostclimb", DataFolder.Default("frostclimb", out _));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", home);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        }
    }
}
