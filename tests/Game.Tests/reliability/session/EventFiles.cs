using System.Text.Json;

/// <summary>The events file of a long session and its rotated copies.</summary>
internal static class EventFiles
{
    /// <summary>An events file left by earlier sessions, a few bytes short of its cap, so the session's first events rotate it.</summary>
    public static void FillNearlyFull(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        static byte[] Line(int pad) => EventLine.Write(DateTimeOffset.Now, "AppMetrica", "earlier_session", new EventParameters { ["pad"] = new string('x', pad) }).ToArray();
        int bare = Line(0).Length;
        using var stream = File.Create(file);
        long room = EventLog.MaxBytes - 16;
        while (room >= bare)
        {
            var line = Line((int)Math.Min(room - bare, 400));
            stream.Write(line);
            room -= line.Length;
        }
    }

    /// <summary>The file was rotated, no more old copies are kept than the cap allows, each is within the size cap and every line is whole.</summary>
    public static void AssertRotatedWithinCap(string file)
    {
        Assert.True(File.Exists($"{file}.1"), "the full events file was not rotated");
        Assert.False(File.Exists($"{file}.{EventLog.Kept + 1}"), "more old events files kept than the cap allows");
        foreach (var f in All(file))
        {
            Assert.InRange(new FileInfo(f).Length, 0, EventLog.MaxBytes);
            foreach (var line in File.ReadLines(f)) JsonDocument.Parse(line).Dispose();
        }
    }

    /// <summary>The names of every event kept, oldest first.</summary>
    public static List<string> Names(string file) =>
        All(file).SelectMany(File.ReadLines).Select(l =>
        {
            using var doc = JsonDocument.Parse(l);
            return doc.RootElement.GetProperty("event").GetString()!;
        }).ToList();

    private static IEnumerable<string> All(string file) =>
        Enumerable.Range(1, EventLog.Kept).Reverse().Select(i => $"{file}.{i}").Append(file).Where(File.Exists);
}
