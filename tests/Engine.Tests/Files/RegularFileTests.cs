/*
 * Checks reading through RegularFile and writing through AtomicFile when the path holds something
 * unexpected. Reads must refuse anything but a regular file within the size cap. Writes must
 * replace the target whole, keep it private to the owner and leave no temporary file, also when
 * they fail or run side by side. Plant supplies the obstacles.
 */
namespace Frostclimb.Engine.Tests.Files;

public class RegularFileTests
{
    public static TheoryData<Planted> NotFiles => new() { Planted.Fifo, Planted.LinkToDevZero, Planted.DanglingLink, Planted.Folder, Planted.LinkToFolder };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task OnlyARegularFileIsOpenedForReading(Planted what)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "prefs.json");
        Plant.At(path, what);

        // A FIFO would block this read for good and /dev/zero would never end it.
        var read = Task.Run(() => Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllBytes(path, 1024)));

        // The read runs in its own task so that one that blocks fails the test after ten seconds
        // instead of hanging it.
        var error = await read.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("prefs.json", error.Message);
    }

    /// <summary>
    /// The cap is inclusive: 1024 bytes pass and 1025 do not. An empty file is valid and gives an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    public void TheSizeCapCountsTheBytesRead(int size, bool accepted)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "device-id");
        File.WriteAllBytes(path, new byte[size]);

        if (accepted) Assert.Equal(size, RegularFile.ReadAllBytes(path, 1024).Length);
        else Assert.Contains("larger than 1024", Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllBytes(path, 1024)).Message);
    }

    [Fact]
    public void AWriteReplacesALinkPlantedAtTheFileAndLeavesItsTargetAlone()
    {
        using var folder = new TempFolder();
        string outside = Path.Combine(folder.Path, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        string path = Path.Combine(folder.Path, "data", "device-id");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, outside);

        AtomicFile.WriteAllText(path, "fresh");

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(FileKind.Regular, FileKinds.Of(path));
        // With the outside file unchanged and the new text here, the path can no longer be the
        // link: the write replaced it instead of following it.
        Assert.Equal("fresh", File.ReadAllText(path));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void WrittenFilesAndTheirNewFoldersAreTheOwnersOnly()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "profile", "prefs.json");

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal(RegularFile.OwnerOnly, File.GetUnixFileMode(path));
        Assert.Equal(RegularFile.OwnerOnlyFolder, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        // A leftover temporary file would be listed beside prefs.json.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void TwoWritersOfOneFileNeverShareATemporaryFile()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "prefs.json");
        // Eight documents of 64 KiB, each of a single letter, so a mixed or cut result equals none
        // of them.
        var documents = Enumerable.Range(0, 8).Select(i => new string((char)('a' + i), 64 * 1024)).ToArray();

        // Which write comes last is open; the file must only hold one whole document.
        Parallel.For(0, 200, i => AtomicFile.WriteAllText(path, documents[i % documents.Length]));

        Assert.Contains(File.ReadAllText(path), documents);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AWriteThatCannotTakeThePlaceOfItsTargetLeavesNoTemporaryFileBehind()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "prefs.json");
        // The target is a folder with something in it, which a file cannot be moved over, so the
        // write fails at its last step, when the temporary file could be left.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        var error = Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "{}"));

        Assert.Contains("prefs.json", error.Message);
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
    }
}
