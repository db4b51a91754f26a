/*
 * Covers remembering the window's place, size and full-screen state between runs. Save and Load
 * work on one file in the profile folder, and a file that cannot be used is moved aside so the
 * next Save can succeed. The Start methods then combine the loaded placement, which may be null,
 * with the launch options and the monitors to decide how the window opens.
 */
using System.Diagnostics;
using Frostclimb.Engine;

public class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// The monitors stand side by side, so the desktop is 3200 pixels wide, and its right part is
    /// only 1024 high.
    /// </summary>
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
    private static readonly LaunchOptions NoOptions = new();

    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the tests write that name in full.
    /// </summary>
    private string File => WindowMemory.PathIn(profile.Folder);

    [Fact]
    public void APlacementComesBackAsItWasWrittenAndNoTemporaryFileStays()
    {
        // The negative x must survive, since a monitor left of the main one has negative
        // coordinates.
        var placement = new WindowPlacement(-1200, 40, 600, 1066, true);

        WindowMemory.Save(profile.Folder, placement);

        Assert.Equal(placement, WindowMemory.Load(profile.Folder));
        Assert.Equal([WindowMemory.FileName], Directory.GetFileSystemEntries(profile.Folder).Select(Path.GetFileName));
        // A missing folder gives null and, as the next line checks, no error, because having
        // nothing saved is normal.
        Assert.Null(WindowMemory.Load(Path.Combine(profile.Folder, "nowhere")));
        Assert.Empty(profile.Errors);
    }

    /// <summary>
    /// The text rows are cut-off JSON, a wrong root, a width that is not a number, a width of 40
    /// that is too small, a missing fullscreen member and an empty file. The other rows put
    /// something that is not a regular file at the path.
    /// </summary>
    [Theory]
    [InlineData("text", "{\"x\":")]
    [InlineData("text", "[1, 2]")]
    [InlineData("text", "{\"x\":0,\"y\":0,\"width\":\"wide\",\"height\":900,\"fullscreen\":false}")]
    [InlineData("text", "{\"x\":0,\"y\":0,\"width\":40,\"height\":900,\"fullscreen\":false}")]
    [InlineData("text", "{\"x\":0,\"y\":0,\"width\":500,\"height\":900}")]
    [InlineData("text", "")]
    [InlineData("folder", "")]
    [InlineData("link", "")]
    [InlineData("pipe", "")]
    public void ADamagedFileIsKeptAsideWithOneLineAndTheWindowOpensAsUsual(string kind, string text)
    {
        switch (kind)
        {
            case "text": System.IO.File.WriteAllText(File, text); break;
            case "folder": Directory.CreateDirectory(File); break;
            // The target does not exist, so the link leads nowhere.
            case "link": System.IO.File.CreateSymbolicLink(File, Path.Combine(profile.Folder, "elsewhere.json")); break;
            // Opening a pipe for reading waits until something writes to it, so a Load that simply
            // opened the path would hang here. The row needs the mkfifo command on the machine.
            case "pipe": Process.Start("mkfifo", [File])!.WaitForExit(); break;
        }

        Assert.Null(WindowMemory.Load(profile.Folder));

        var line = Assert.Single(profile.Errors);
        Assert.Contains("[Window]", line);
        Assert.Contains(File, line);
        // File.Exists is false for a folder, so both checks are needed to prove the path is free.
        Assert.False(System.IO.File.Exists(File) || Directory.Exists(File), "the damaged file was left in the way");
        Assert.Single(Directory.GetFileSystemEntries(profile.Folder, WindowMemory.FileName + ".damaged-*"));
        // The next exit writes a good one in its place.
        WindowMemory.Save(profile.Folder, new WindowPlacement(10, 10, 500, 900, false));
        Assert.NotNull(WindowMemory.Load(profile.Folder));
    }

    /// <summary>
    /// At least 64 pixels must show. At x = -436 a 500 wide window reaches 64 pixels into the first
    /// monitor, and at -437 only 63. At (3136, 960) a corner of 64 by 64 is left on the second
    /// monitor, which still counts.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(3000, 900, true)]     // on the second monitor, its lower part off the desktop
    [InlineData(5000, 100, false)]    // right of both monitors
    [InlineData(100, -2000, false)]   // above them
    [InlineData(-436, 100, true)]     // 64 pixels still on the first
    [InlineData(-437, 100, false)]    // 63
    [InlineData(3200 - 64, 1024 - 64, true)]
    [InlineData(3200 - 63, 100, false)]
    public void ARememberedPlaceCountsOnlyWhenEnoughOfTheWindowIsOnAMonitor(int x, int y, bool kept)
    {
        var saved = new WindowPlacement(x, y, 500, 900, false);

        var position = WindowMemory.StartPosition(saved, NoOptions, TwoMonitors);

        Assert.Equal(kept ? (x, y) : null, position);
    }

    [Fact]
    public void ThePlaceIsJudgedWithTheSizeTheWindowOpensWith()
    {
        // 64 pixels of the remembered width would show, but the asked-for window is narrower.
        var saved = new WindowPlacement(-436, 100, 500, 900, false);

        Assert.NotNull(WindowMemory.StartPosition(saved, NoOptions, TwoMonitors));
        // With a width of 400 the window would end at -436 + 400 = -36, fully off the desktop, so
        // the place is dropped.
        Assert.Null(WindowMemory.StartPosition(saved, new LaunchOptions { WindowSize = (400, 700) }, TwoMonitors));
    }

    /// <summary>
    /// Width 500 is the remembered size and 360 the one asked for. Asking for a size also cancels a
    /// remembered full screen, but with both options given full screen wins and the size is still
    /// used.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 500, false)]
    [InlineData(true, false, false, 500, true)]
    [InlineData(true, true, false, 360, false)]   // --window: that size, as a window
    [InlineData(false, false, true, 500, true)]   // --fullscreen
    [InlineData(false, true, true, 360, true)]
    public void TheCommandLineWinsOverTheRememberedWindow(bool savedFullScreen, bool window, bool fullScreen, int width, bool opensFullScreen)
    {
        var saved = new WindowPlacement(100, 100, 500, 900, savedFullScreen);
        var options = new LaunchOptions { WindowSize = window ? (360, 640) : null, FullScreen = fullScreen };

        Assert.Equal(width, WindowMemory.StartSize(saved, options)!.Value.Width);
        Assert.Equal(opensFullScreen, WindowMemory.StartFullScreen(saved, options));
    }

    [Fact]
    public void WithNothingRememberedTheWindowOpensAsItAlwaysDid()
    {
        // Null leaves the choice of size and place to the caller.
        Assert.Null(WindowMemory.StartSize(null, NoOptions));
        Assert.Null(WindowMemory.StartPosition(null, NoOptions, TwoMonitors));
        Assert.False(WindowMemory.StartFullScreen(null, NoOptions));
    }
}
