/*
 * Points --report at things that are not a regular file and checks that the game refuses them
 * without changing them. Each case builds its target in a temporary folder, runs the game for five
 * frames, and then looks at the exit code, the error output and the state of the target. The
 * second test is the counterpart: an ordinary file from an earlier run is overwritten.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.Tests.Files;

/// <summary>The run report goes only to a regular file or a new one; anything else is one line and exit 1, and is left as it was.</summary>
[Trait("Category", "Reliability")]
public class ReportTargetTests
{
    public enum Target
    {
        Folder,
        BelowAFile,
        DevNull,
        LinkToAFile,
        Fifo,
    }

    [Theory]
    [InlineData(Target.Folder)]
    [InlineData(Target.BelowAFile)]
    [InlineData(Target.DevNull)]
    [InlineData(Target.LinkToAFile)]
    [InlineData(Target.Fifo)]
    public void AReportThatCannotBeARegularFileIsOneLineAndExitOne(Target target)
    {
        using var data = new TempFolder();
        string notes = data.File("notes.txt");
        File.WriteAllText(notes, "the player's notes");
        // BelowAFile treats notes.txt as if it were a folder, so the path can never exist. The
        // link and the FIFO get only their names here and are created below.
        string report = target switch
        {
            Target.Folder => data.Path,
            Target.BelowAFile => Path.Combine(notes, "report.json"),
            Target.DevNull => "/dev/null",
            Target.LinkToAFile => data.File("report.json"),
            _ => data.File("report.fifo"),
        };
        if (target == Target.LinkToAFile) File.CreateSymbolicLink(report, notes);
        if (target == Target.Fifo) Plant.MakeFifo(report);

        var run = GameProcess.Run(["--headless", "--frames", "5", "--report", report, "--data-dir", data.File("profile")], timeoutMs: 60_000);

        Assert.Equal(1, run.ExitCode);
        // Single returns the one line it found, so this checks both that nothing else was printed
        // and that the line names the report path.
        Assert.Contains(report, Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // This matters most for the link: a write that followed it would replace the notes with
        // the report.
        Assert.Equal("the player's notes", File.ReadAllText(notes));
        // A report moved into place over /dev/null would leave a regular file there, which would
        // harm the whole machine and not just this test.
        Assert.Equal(FileKind.Device, FileKinds.Of("/dev/null"));
    }

    [Fact]
    public void AReportReplacesAnOlderReportFile()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("report.json"), "old");

        var run = GameProcess.Run(["--headless", "--frames", "5", "--report", data.File("report.json"), "--data-dir", data.File("profile")]);

        Assert.True(run.ExitCode == 0, run.Stderr);
        // The number matches --frames 5, so the text must come from this run and not from the old
        // file.
        Assert.Contains("\"frames\": 5", File.ReadAllText(data.File("report.json")));
    }
}
