/*
 * Writes real log files and reads them back to check rotation, line format and order. Each test
 * resets Debug before opening a file and again before reading it. Lines given as a span must come
 * out just as string lines do.
 */
using Frostclimb.Engine;
using Frostclimb.Tests;

namespace Frostclimb.Engine.Tests.Logging;

public class LogFileTests
{
    [Fact]
    public void TheLogRotatesAtItsLimitKeepingThreeOldFiles()
    {
        using var folder = new TempFolder();
        string path = System.IO.Path.Combine(folder.Path, "logs", "game.log");
        Debug.Reset();
        Debug.OpenFile(path);
        string line = new('x', 1000);
        // With its time stamp and line end a line takes about 1025 bytes, so 26,500 lines fill the
        // 5 MiB limit five times over. That is more than four files hold, so the oldest must have
        // been dropped.
        for (int i = 0; i < 5 * 5300; i++) Debug.Log(line);
        Debug.LogError("last words");
        Debug.Reset();

        var files = Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!).Select(f => System.IO.Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["game.log", "game.log.1", "game.log.2", "game.log.3"], files);
        Assert.All(files, f => Assert.True(new FileInfo(System.IO.Path.Combine(folder.Path, "logs", f)).Length <= 5 * 1024 * 1024 + 2000));
        Assert.Contains("ERROR last words", File.ReadAllText(path));
    }

    [Fact]
    public void ALineFromABufferIsWrittenAsAStringLineIsWithoutAllocating()
    {
        using var folder = new TempFolder();
        string path = System.IO.Path.Combine(folder.Path, "game.log");
        Debug.Reset();
        Debug.OpenFile(path);
        char[] buffer = "[Ads] wait 5 sec, longer than nothing".ToCharArray();

        long allocated = Allocations.Least(() =>
        {
            // The first 16 characters are exactly "[Ads] wait 5 sec"; the rest of the buffer must
            // not reach the log.
            for (int i = 0; i < 100; i++) Debug.Log(buffer.AsSpan(0, 16));
        });
        Debug.Log("[Ads] wait 5 sec");
        Debug.Reset();

        Assert.Equal(0, allocated);
        var lines = File.ReadAllLines(path);
        // One run of the action gives 100 lines and the string line makes 101, so both kinds meet
        // the pattern below.
        Assert.True(lines.Length > 100);
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Ads\] wait 5 sec$", line));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineLoggedBeforeTheFileOpensIsHeardAndThenWrittenFromABufferAsFromAString(bool fromBuffer)
    {
        using var folder = new TempFolder();
        string path = System.IO.Path.Combine(folder.Path, "game.log");
        Debug.Reset();
        var heard = new List<LogLine>();
        Debug.LineLogged += heard.Add;
        const string text = "[Audio] device opened";
        // The span ends before " late", so both branches log the same text.
        if (fromBuffer) Debug.Log($"{text} late".AsSpan(0, text.Length));
        else Debug.Log(text);
        Debug.OpenFile(path, "first");
        Debug.Reset();

        // Listeners hear the lines in the order they were logged. The file has them the other way
        // round: the opening line comes first, then the line that was waiting.
        Assert.Equal([new LogLine(LogKind.Plain, text), new LogLine(LogKind.Plain, "first")], heard);
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" first", lines[0]);
        Assert.EndsWith(" " + text, lines[1]);
    }
}
