/// <summary>
/// A data folder the profile cannot live in, for the game and for the push command alike: one
/// line naming the folder and what is wrong, exit status 1, and nothing made anywhere else.
/// </summary>
[Trait("Category", "Reliability")]
public class UnusableFolderTests
{
    /// <summary>
    /// Each place breaks the folder in its own way: something else has its name, a parent cannot
    /// hold it, or the name itself is unusable.
    /// </summary>
    public enum Place
    {
        FileInItsPlace,
        DanglingLink,
        BelowAFile,
        EmptyName,
        OverLongName,
        UnwritableParent,
    }

    /// <summary>
    /// Every place is tried twice, with false for the game and true for the push command. Six
    /// places make twelve cases, and a new Place value joins them by itself, though it also needs
    /// its own setup in the switch.
    /// </summary>
    public static TheoryData<Place, bool> Cases()
    {
        var cases = new TheoryData<Place, bool>();
        foreach (var place in Enum.GetValues<Place>())
        {
            cases.Add(place, false);
            cases.Add(place, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AnUnusableDataFolderIsOneLineAndExitOne(Place place, bool push)
    {
        using var temp = new TempFolder();
        string folder = temp.File("profile");
        // An empty launcher starts the program directly. Null is different: it means there is no
        // way to run without root's write access, and the case ends early.
        IReadOnlyList<string>? launcher = [];
        switch (place)
        {
            case Place.FileInItsPlace: File.WriteAllText(folder, "notes"); break;
            case Place.DanglingLink: File.CreateSymbolicLink(folder, temp.File("gone")); break;
            // The parent is a regular file, so no folder can be created beneath it.
            case Place.BelowAFile: File.WriteAllText(temp.File("file"), "notes"); folder = Path.Combine(temp.File("file"), "profile"); break;
            case Place.EmptyName: folder = ""; break;
            // Common Unix file systems allow 255 bytes in one name, so 300 characters are too many
            // whatever the rest of the path is.
            case Place.OverLongName: folder = temp.File(new string('n', 300)); break;
            case Place.UnwritableParent:
                // Root writes anywhere unless the capability that lets it is dropped.
                launcher = ReadPermission.Launcher;
                if (launcher == null) return;
                Directory.CreateDirectory(temp.File("locked"));
                // Read and execute without write lets the folder be listed and entered, which
                // Entries needs below, but nothing can be created in it.
                File.SetUnixFileMode(temp.File("locked"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
                folder = Path.Combine(temp.File("locked"), "profile");
                break;
        }
        // Taken after the setup, so the files, links and folders planted above do not count as
        // made by the program.
        var before = Entries(temp.Path);
        string[] args = push ? ["push", "--data-dir", folder, """{"add_skin":"Frog"}"""] : ["--headless", "--frames", "5", "--data-dir", folder];

        var run = GameProcess.Run(args, launcher: launcher);

        string[] lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(lines.Length == 1, run.Stderr);
        // The empty and the over-long name are recognised by the reason given. For the other
        // places the line has to contain the folder's path.
        Assert.Contains(place == Place.EmptyName ? "name is empty" : place == Place.OverLongName ? "long" : folder, lines[0]);
        Assert.DoesNotContain("   at ", run.Stderr);
        // Equal listings mean that the program neither added nor removed an entry, not even a
        // half-made profile.
        Assert.Equal(before, Entries(temp.Path));
    }

    /// <summary>
    /// Lists full paths at every depth, sorted because the file system promises no order. It
    /// compares names, not contents.
    /// </summary>
    private static string[] Entries(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()];

    [Fact]
    public void AHomeThatDoesNotExistIsOneLineAndNothingIsMadeInTheCurrentFolder()
    {
        using var temp = new TempFolder();
        // The run gets no --data-dir, so the game has to work out its folder from the environment,
        // where HOME names a folder that was never created.
        var env = new Dictionary<string, string?> { ["HOME"] = temp.File("no-such-home"), ["XDG_DATA_HOME"] = null };

        var run = GameProcess.Run(["--headless", "--frames", "5"], env: env);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(temp.File("no-such-home"), Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // If the missing home were treated as an empty path, the usual .local folder would end up
        // relative to wherever the game was started.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, ".local")), "a profile was made relative to the current folder");
    }
}
