/*
 * Checks EventLog against real files in the test profile's folder: rotation by size, a failing
 * write, disposal with lines still queued, and byte-exact order. Append only queues a line, so
 * each test calls Flush or disposes the log before it looks at the results.
 */
using System.Text;
using Frostclimb.Engine;

public class EventLogTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// With one or two digits in n a line takes 97 or 98 bytes, so at most ten fit under the
    /// 1000-byte limit and a hundred overrun four files.
    /// </summary>
    private static byte[] Line(int n) => Encoding.UTF8.GetBytes($"{{\"n\":{n},\"pad\":\"{new string('x', 80)}\"}}\n");

    /// <summary>
    /// The number starts at index 5, right after {"n": and ends at the first comma, so
    /// {"n":42,"pad"... gives 42.
    /// </summary>
    private static int NumberOf(string line) => int.Parse(line[5..line.IndexOf(',')]);

    [Fact]
    public void FileRotatesAtTheLimitKeepingThreeOldOnesWithTheNewestLines()
    {
        string file = Path.Combine(profile.Folder, "events.jsonl");
        using (var log = new EventLog(file, maxBytes: 1000))
        {
            for (int n = 0; n < 100; n++) log.Append(Line(n));
        }

        var files = new[] { file + ".3", file + ".2", file + ".1", file };
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        Assert.False(File.Exists(file + ".4"));
        var kept = files.SelectMany(File.ReadAllLines).Select(NumberOf).ToList();
        // The files are read from oldest to newest, so the numbers must form one unbroken run
        // ending at 99; with 40 lines kept that is 60 to 99.
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void WriteErrorIsLoggedOnceAndNeverReachesTheCaller()
    {
        string file = Path.Combine(profile.Folder, "events.jsonl");
        // A directory standing at the file's path makes every attempt to open it for writing fail.
        Directory.CreateDirectory(file);
        using var log = new EventLog(file);

        for (int n = 0; n < 5; n++) log.Append(Line(n));
        log.Flush();

        Assert.Single(profile.Errors, e => e.StartsWith("[Analytics] Cannot write the events file"));
    }

    [Fact]
    public void LettingGoWritesOutEverythingStillQueued()
    {
        string file = Path.Combine(profile.Folder, "events.jsonl");
        var log = new EventLog(file);

        for (int n = 0; n < 2000; n++) log.Append(Line(n));
        log.Dispose();

        Assert.Equal(2000, File.ReadAllLines(file).Length);
    }

    [Fact]
    public void LinesOfAnyLengthAreWrittenWholeAndInOrderWhileTheirBlocksAreReused()
    {
        string file = Path.Combine(profile.Folder, "events.jsonl");
        var expected = new List<byte>();
        using (var log = new EventLog(file))
        {
            int n = 0;
            for (int round = 0; round < 3; round++)
            {
                foreach (int length in new[] { 3000, 10, 600, 1, 512, 513, 80, 2000 })
                {
                    // The length includes the newline, so length 1 is a bare newline. The letter
                    // changes with each line, which makes swapped lines or bytes left over in a
                    // reused block show up.
                    var line = Enumerable.Repeat((byte)('a' + n++ % 26), length - 1).Append((byte)'\n').ToArray();
                    log.Append(line);
                    expected.AddRange(line);
                    // Written at once, so the next line takes a block handed back, long or short.
                    if (round > 0) log.Flush();
                }
            }
        }

        Assert.Equal(expected.ToArray(), File.ReadAllBytes(file));
    }
}
