/*
 * Checks that logging never brings the game down: a failed rotation, a path that is no regular
 * file, and a flood of errors. Debug is static, so the tests call Debug.Reset before and after to
 * keep their state apart. Console.Error is swapped for a writer that captures or discards, and put
 * back in a finally block.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.Tests.Files;

namespace Frostclimb.Engine.Tests.Logging;

public class LogFailureTests
{
    [Fact]
    public void ARotationThatFailsNeverThrowsSaysSoOnceAndKeepsTheCap()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "logs", "game.log");
        // A folder named like the first rotated log: the rotation cannot move the log there.
        Directory.CreateDirectory(path + ".1");
        Debug.Reset();
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            Debug.OpenFile(path);
            string line = new('x', 1000);
            // Nearly 16 million characters, about three times the 5 MiB limit, so the failing
            // rotation is called for more than once.
            for (int i = 0; i < 3 * 5300; i++) Debug.Log(line);
            Debug.LogError("last words");
        }
        finally
        {
            Debug.Reset();
            Console.SetError(before);
        }

        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("cannot rotate") && l.Contains("game.log"));
        // The cap holds although the old log cannot be moved away; the extra 2000 bytes leave room
        // for the line that crosses the limit.
        Assert.InRange(new FileInfo(path).Length, 1, 5 * 1024 * 1024 + 2000);
        Assert.Contains("ERROR last words", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(Planted.Fifo)]
    [InlineData(Planted.LinkToDevZero)]
    [InlineData(Planted.DanglingLink)]
    public async Task ALogThatIsNotARegularFileIsRefusedWithOneLine(Planted what)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "logs", "game.log");
        Plant.At(path, what);
        Debug.Reset();
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        var open = Task.Run(() =>
        {
            Debug.OpenFile(path);
            // Logging after a refused open must not throw either; an exception would come out of
            // the await below.
            Debug.LogError("a line for nobody");
        });
        try
        {
            // A FIFO opened for writing would wait for a reader for ever.
            await open.WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            Debug.Reset();
            Console.SetError(before);
        }

        Assert.Single(stderr.ToString().Split('\n'), l => l.Contains("cannot open the log file") && l.Contains("game.log"));
        // Plant points its dangling link at this name, so a file here would mean that the open had
        // followed the link.
        Assert.False(File.Exists(path + ".nowhere"), "the log was written through a dangling link");
    }

    [Fact]
    public void ARepeatedErrorIsWrittenOncePerKindAndThenCounted()
    {
        Debug.Reset();
        var written = new List<string>();
        Debug.LineLogged += l => written.Add(l.Message);
        var before = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            // The first argument is the kind, and repeats are told by it alone. The two texts take
            // turns, yet only the first is written and the other 97 of 98 calls are counted.
            for (int i = 0; i < 98; i++) Debug.LogRepeatedError("[Prefs] write", i % 2 == 0 ? "[Prefs] Cannot write prefs.json: read-only file system" : "[Prefs] Cannot write prefs.json: disk full");
            Debug.LogRepeatedError("[Analytics] write", "[Analytics] another kind");
            // Plain errors are not merged, even with equal text.
            Debug.LogError("[Test] a plain error");
            Debug.LogError("[Test] a plain error");
            // Adds the closing line with the count, under the first text of its kind. The
            // Analytics error came once and gets none.
            Debug.WriteRepeatCounts();
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(["[Prefs] Cannot write prefs.json: read-only file system", "[Analytics] another kind", "[Test] a plain error", "[Test] a plain error",
            "[Prefs] Cannot write prefs.json: read-only file system ... 97 more"], written);
        Debug.Reset();
    }

    [Fact]
    public void TheErrorLinesKeptInMemoryAreCapped()
    {
        Debug.Reset();
        var before = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            for (int i = 0; i < Debug.MaxKeptErrorLines + 250; i++) Debug.LogError($"[Test] error {i}");
        }
        finally
        {
            Console.SetError(before);
        }

        var kept = Debug.ErrorLines;
        // The kept lines plus one that stands for the 250 beyond the cap.
        Assert.Equal(Debug.MaxKeptErrorLines + 1, kept.Count);
        Assert.Equal("... 250 more error lines", kept[^1]);
        Debug.Reset();
    }
}
