/// <summary>
/// The release folder as a player gets it: installed into a prefix, the installed program started
/// without the SDK's help, then uninstalled, leaving the prefix as it was.
/// </summary>
[OwnProcesses]
[Trait("Category", "Release")]
public class ReleaseInstallTests(ReleaseFolder release) : IClassFixture<ReleaseFolder>
{
    /// <summary>
    /// Runs the install and uninstall scripts of one release folder, which the class fixture makes
    /// once for both tests, against temporary prefixes. Tree lists a prefix as sorted relative
    /// paths, and comparing such lists shows what the scripts added or left behind; it sees names,
    /// not contents. The first test also plays the installed program between the two scripts and
    /// has it verify its own replay, while the second installs twice and adds a file before
    /// uninstalling.
    /// </summary>
    private const string AppId = "org.frostclimb.Frostclimb";
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    [Fact]
    public void TheReleaseInstallsRunsHeadlessAndUninstallsToThePrefixAsItWas()
    {
        using var prefix = new TempFolder();
        // The program's log and replays go here, outside the prefix, so the closing comparison
        // sees only what the scripts did.
        using var data = new TempFolder();
        // What the player had there before: the uninstall must leave it alone.
        Directory.CreateDirectory(System.IO.Path.Combine(prefix.Path, "bin"));
        File.WriteAllText(prefix.File("bin/other-game"), "#!/bin/sh\n");
        Directory.CreateDirectory(prefix.File("share/applications"));
        File.WriteAllText(prefix.File("share/applications/other.desktop"), "[Desktop Entry]\n");
        // Taken after the player's own files are in place and before the install, so those files
        // must be there again at the end.
        var before = Tree(prefix.Path);

        Install(prefix.Path);
        foreach (string placed in new[] { "bin/frostclimb", "lib/frostclimb/frostclimb", "lib/frostclimb/content/art/manifest.json",
                     $"share/applications/{AppId}.desktop", $"share/metainfo/{AppId}.metainfo.xml" })
            Assert.True(File.Exists(prefix.File(placed)), $"the install put no {placed}");
        // Reads the size from each picture itself, so an icon filed under the wrong size fails
        // even though its path exists.
        foreach (int size in IconSizes)
            Assert.Equal((size, size), PngSize(prefix.File($"share/icons/hicolor/{size}x{size}/apps/{AppId}.png")));
        // The menu entry must name the program by its full path in the chosen prefix, in quotes.
        Assert.Contains($"Exec=\"{prefix.Path}/bin/frostclimb\"", File.ReadAllText(prefix.File($"share/applications/{AppId}.desktop")));

        // Through the menu into runs, deaths and restarts: the native program reads every kind of data the game has.
        var run = Shell.Run(prefix.File("bin/frostclimb"), ["--headless", "--bot", "greedy", "--seed", "5", "--frames", "20000", "--data-dir", data.Path]);
        // Checked before the log and the replay are read, so a failed start is reported with its
        // own error output and not as a missing file.
        Assert.True(run.ExitCode == 0, $"the installed program ended with {run.ExitCode}: {run.Stderr}");
        string log = File.ReadAllText(System.IO.Path.Combine(data.Path, "logs", "game.log"));
        Assert.Contains($"frostclimb {Repository.Version} on ", log.Split('\n')[0]);
        Assert.DoesNotContain("ERROR", log);
        // Single throws unless the run kept exactly one replay, so the path verified next can only
        // be that run's.
        string kept = Directory.GetFiles(System.IO.Path.Combine(data.Path, "replays")).Single();
        var verified = Shell.Run(prefix.File("bin/frostclimb"), ["replay", kept, "--verify"]);
        Assert.True(verified.ExitCode == 0, $"the installed program did not replay its own run: {verified.Stdout}{verified.Stderr}");
        Assert.Equal($"frostclimb {Repository.Version}", Shell.Run(prefix.File("bin/frostclimb"), ["--version"]).Stdout.Trim());

        Uninstall(prefix.Path);
        Assert.Equal(before, Tree(prefix.Path));
    }

    [Fact]
    public void ASecondInstallReplacesTheFirstAndTheUninstallKeepsOnlyWhatThePlayerAdded()
    {
        using var parent = new TempFolder();
        // Neither folder exists yet: the install has to create the prefix together with its
        // parent.
        string prefix = System.IO.Path.Combine(parent.Path, "fresh", "prefix");

        Install(prefix);
        // Must succeed over the files of the first install, and must leave nothing the uninstall
        // does not know of.
        Install(prefix);
        File.WriteAllText(System.IO.Path.Combine(prefix, "share", "applications", "mine.desktop"), "[Desktop Entry]\n");
        Uninstall(prefix);

        // Only the added file and the folders leading to it remain. Bin, lib and the icon folders
        // are gone, because nothing of the player's was in them.
        Assert.Equal(["fresh", "fresh/prefix", "fresh/prefix/share", "fresh/prefix/share/applications", "fresh/prefix/share/applications/mine.desktop"],
            Tree(parent.Path));
    }

    private void Install(string prefix)
    {
        var result = Shell.Run(System.IO.Path.Combine(release.Path, "install.sh"), ["--prefix", prefix]);
        // Stops the test at the script that failed, with its error output, before later checks
        // fail for want of its files.
        Assert.True(result.ExitCode == 0, $"install.sh ended with {result.ExitCode}: {result.Stderr}");
    }

    private void Uninstall(string prefix)
    {
        var result = Shell.Run(System.IO.Path.Combine(release.Path, "uninstall.sh"), ["--prefix", prefix]);
        Assert.True(result.ExitCode == 0, $"uninstall.sh ended with {result.ExitCode}: {result.Stderr}");
    }

    /// <summary>Every file and folder under the root, as relative paths.</summary>
    private static List<string> Tree(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Select(p => System.IO.Path.GetRelativePath(root, p)).Order().ToList();

    /// <summary>Width and height from a PNG's header.</summary>
    private static (int, int) PngSize(string file)
    {
        // A PNG opens with an 8-byte signature, then the 4-byte length and 4-byte type of its IHDR
        // chunk, so the width starts at byte 16 and the height at byte 20, both big-endian. A file
        // shorter than 24 bytes throws here.
        var header = File.ReadAllBytes(file).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
