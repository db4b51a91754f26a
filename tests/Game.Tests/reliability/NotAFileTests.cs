/*
 * Plants a FIFO or a link to /dev/zero where a regular file is expected, then checks that reading
 * it neither hangs nor stops the rest of the work. The first test covers the whole program by
 * running it as a child process under a time limit. The others call PushInbox and PushTags in this
 * process against a TestProfile, whose Errors list shows what was reported. The last test keeps to
 * a regular tags file but gives it a repeated key, which has to be reported while the tags stay
 * usable.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.Tests.Files;

/// <summary>
/// A FIFO, a device or a link to /dev/zero where the game reads a file: the game never blocks or
/// runs out of memory; it says in one line which file was wrong and goes on.
/// </summary>
[Trait("Category", "Reliability")]
public class NotAFileTests
{
    /// <summary>
    /// Pairs each of the four files with both kinds of plant, which makes eight cases.
    /// </summary>
    public static TheoryData<string, Planted> ProgramCases()
    {
        var cases = new TheoryData<string, Planted>();
        foreach (var file in new[] { DeviceInfo.IdFileName, Prefs.FileName, Path.Combine("logs", "game.log"), "input.txt" })
            foreach (var what in new[] { Planted.Fifo, Planted.LinkToDevZero })
                cases.Add(file, what);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ProgramCases))]
    public void TheGameStartsAndNamesTheFile(string file, Planted what)
    {
        using var data = new TempFolder();
        // The input script is the one file named on the command line. The other three sit in the
        // profile under fixed names, so planting them there is enough for the game to meet them.
        bool input = file == "input.txt";
        string path = input ? data.File(file) : Path.Combine(data.Path, "profile", file);
        Plant.At(path, what);
        string[] args = ["--headless", "--frames", "30", "--data-dir", data.File("profile"), .. input ? ["--input", path] : Array.Empty<string>()];

        var run = GameProcess.Run(args, timeoutMs: 60_000);

        // An unreadable input script ends the run with exit code 2, while a bad profile file or
        // log must still let all 30 frames finish with 0.
        Assert.True(run.ExitCode == (input ? 2 : 0), $"exit {run.ExitCode}: {run.Stderr}");
        // Single fails on no line as well as on two, so the file has to be reported exactly once.
        // Only the last part of the path is compared, for example game.log for logs/game.log.
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains(Path.GetFileName(file)));
        Assert.DoesNotContain("   at ", run.Stderr);
    }

    [Theory]
    [InlineData(Planted.Fifo)]
    [InlineData(Planted.LinkToDevZero)]
    public async Task TheInboxSetsAsideWhatIsNotAFileAndHandlesTheNextNotification(Planted what)
    {
        using var profile = new TestProfile();
        string inbox = PushFolders.Inbox(profile.Folder);
        Plant.At(Path.Combine(inbox, "20261223-000000-0000001-0001-planted.json"), what);
        PushInbox.Deliver(profile.Folder, """{"add_skin":"Frog"}""");
        var handled = new List<string>();
        using var pushInbox = new PushInbox(profile.Folder, result => { lock (handled) handled.Add((string)result.payload.additionalData!["add_skin"]!); result.Handled(); });

        // ScanOnce is run on a pool thread because a blocked read would otherwise hold the test
        // itself. WaitAsync turns such a hang into a TimeoutException after ten seconds.
        await Task.Run(pushInbox.ScanOnce).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["Frog"], handled);
        Assert.Contains(profile.Errors, e => e.Contains("planted.json"));
        // Both entries must have left the inbox, the planted one as well as the delivered one, or
        // a later scan would meet them again.
        Assert.Empty(Directory.GetFileSystemEntries(inbox));
    }

    [Theory]
    [InlineData(Planted.Fifo)]
    [InlineData(Planted.LinkToDevZero)]
    public async Task ATagsFileThatIsNotAFileIsSetAsideAndTagsAreKeptAgain(Planted what)
    {
        using var profile = new TestProfile();
        string file = PushFolders.Tags(profile.Folder);
        Plant.At(file, what);
        var tags = new PushTags(file);

        string? read = await Task.Run(() => tags.Get("segment")).WaitAsync(TimeSpan.FromSeconds(10));
        tags.Set("daily_quest_progress", "4");
        // Set leaves its write to Pending, so the file may be read back only after this await.
        await tags.Pending;

        Assert.Null(read);
        Assert.Single(profile.Errors, e => e.Contains("tags.json"));
        // A new PushTags has nothing in memory from the first, so the value has to come from disk.
        Assert.Equal("4", new PushTags(file).Get("daily_quest_progress"));
    }

    [Fact]
    public async Task ATagNamedTwiceKeepsTheFirstAndTheTagsGoOn()
    {
        using var profile = new TestProfile();
        string file = PushFolders.Tags(profile.Folder);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{ "segment": "winter", "segment": "summer", "level": "3" }""");
        var tags = new PushTags(file);

        Assert.Equal(("winter", "3"), (tags.Get("segment"), tags.Get("level")));
        tags.Set("level", "4");
        await tags.Pending;

        Assert.Contains(profile.Errors, e => e.Contains("tags.json") && e.Contains("segment"));
        // Saving level must carry the first segment value along: the file started with winter and
        // then summer, and a fresh reader has to see winter.
        Assert.Equal(("winter", "4"), (new PushTags(file).Get("segment"), new PushTags(file).Get("level")));
        // The repeated key is no reason to set the file aside, so the folder holds tags.json
        // alone, without a second copy or a leftover from writing.
        Assert.Equal(["tags.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
    }
}
