/*
 * Runs the game as a child process on a prepared profile folder and then inspects the disk. One
 * test puts a symbolic link where the events file or the log belongs and checks that the file it
 * points to keeps its text. The other lets the game build a fresh profile and compares Unix
 * permission modes with the constants in RegularFile.
 */
using Frostclimb.Engine;

/// <summary>
/// Links planted in the data folder never lead the game's writes out of it, and what the game
/// writes there is the owner's only.
/// </summary>
[Trait("Category", "Reliability")]
public class PlantedLinkTests
{
    [Theory]
    [InlineData("analytics/events.jsonl", "events.jsonl")]
    [InlineData("logs/game.log", "game.log")]
    public void ALinkedLogOrEventsFileIsRefusedWithOneLineAndItsTargetIsUntouched(string relative, string named)
    {
        using var data = new TempFolder();
        string outside = data.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        string link = Path.Combine(data.Path, "profile", relative);
        // The game has not run yet, so the link's parent folder must be made first or creating the
        // link would fail.
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, outside);

        var run = GameProcess.Run(["--headless", "--frames", "120", "--seed", "5", "--data-dir", data.File("profile")]);

        // Refusing the linked file must not end the game: the run still finishes its 120 frames
        // with exit code 0.
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains(named) && l.Contains("symbolic link"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheProfileTheDeviceIdAndTheEventsAreTheOwnersOnly()
    {
        using var data = new TempFolder();
        string profile = data.File("profile");

        var run = GameProcess.Run(["--headless", "--frames", "120", "--seed", "5", "--data-dir", profile]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // Modes are compared for equality, so one extra permission bit for the group or others
        // fails, and so does a missing one for the owner.
        foreach (var file in new[] { Prefs.FileName, DeviceInfo.IdFileName, Path.Combine("analytics", "events.jsonl") })
            Assert.True(File.GetUnixFileMode(Path.Combine(profile, file)) == RegularFile.OwnerOnly, $"{file} is {File.GetUnixFileMode(Path.Combine(profile, file))}");
        // The empty name stands for the profile folder itself, since Path.Combine returns the
        // first path unchanged when the second is empty.
        foreach (var folder in new[] { "", "analytics", "logs" })
            Assert.True(File.GetUnixFileMode(Path.Combine(profile, folder)) == RegularFile.OwnerOnlyFolder, $"{folder} is {File.GetUnixFileMode(Path.Combine(profile, folder))}");
        // A temporary file still there after a normal exit would mean that some write was never
        // completed or cleaned up.
        Assert.Empty(Directory.GetFiles(profile, "*.tmp", SearchOption.AllDirectories));
    }
}
