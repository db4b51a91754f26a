namespace Frostclimb.Engine;

/// <summary>
/// The debug log: plain lines and error lines, to stderr and to the log file. An error that can
/// come again and again (a failing disk) is written once per kind and then counted ("... 97
/// more"), and only so many error lines are kept in memory, so nothing can flood the log or
/// fill the memory.
/// </summary>
public static class Debug
{
    /// <summary>Error lines kept for <see cref="ErrorLines"/>; later ones are only counted.</summary>
    public const int MaxKeptErrorLines = 1000;

    // Distinct error lines remembered for counting repeats; beyond them a line is simply written.
    private const int MaxRepeatKinds = 512;

    private static readonly object gate = new();
    private static readonly List<string> errorLines = new();
    private static readonly Dictionary<string, Repeat> repeats = new(StringComparer.Ordinal);
    private static int unkeptErrorLines;
    private static LogFile? file;

    // Lines of the start, before the data folder's log is open (the window and its audio open
    // first); the file gets them when it opens.
    private const int EarlyLinesKept = 100;
    private static readonly List<LogLine> early = new();

    static Debug() => AppDomain.CurrentDomain.ProcessExit += (_, _) => WriteRepeatCounts();

    /// <summary>Plain lines go to stderr only when this is set; errors always do.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Called for every line written, on the thread that logged it.</summary>
    public static event Action<LogLine>? LineLogged;

    public static void Log(string message) => Write(LogKind.Plain, message);

    /// <summary>
    /// A plain line from the caller's own buffer, for lines written during play: no string is made
    /// of it unless a listener or the lines kept before the file opens need one.
    /// </summary>
    public static void Log(ReadOnlySpan<char> message) => Write(LogKind.Plain, message, null);

    public static void LogError(string message) => Write(LogKind.Error, message);

    /// <summary>An error that may repeat: the first of its <paramref name="kind"/> is written, later ones are counted.</summary>
    public static void LogRepeatedError(string kind, string message)
    {
        lock (gate)
        {
            if (repeats.TryGetValue(kind, out var seen))
            {
                repeats[kind] = seen with { Count = seen.Count + 1 };
                return;
            }
            if (repeats.Count < MaxRepeatKinds) repeats[kind] = new Repeat(message, 0);
        }
        Write(LogKind.Error, message);
    }

    /// <summary>Every error line kept since start-up (or since the last <see cref="Reset"/>), with a last line counting those not kept.</summary>
    public static IReadOnlyList<string> ErrorLines
    {
        get
        {
            lock (gate)
            {
                if (unkeptErrorLines == 0) return errorLines.ToArray();
                return [.. errorLines, $"... {unkeptErrorLines} more error lines"];
            }
        }
    }

    /// <summary>Writes, for each repeated error that came again, how many more times it came.</summary>
    public static void WriteRepeatCounts()
    {
        List<string> counts = new();
        lock (gate)
        {
            foreach (var (kind, repeat) in repeats)
                if (repeat.Count > 0) counts.Add($"{repeat.First} ... {repeat.Count} more");
            foreach (var kind in repeats.Keys.ToArray()) repeats[kind] = repeats[kind] with { Count = 0 };
        }
        foreach (var line in counts) Write(LogKind.Error, line);
    }

    /// <summary>Sends lines to the file at <paramref name="path"/> as well, rotating it when it grows.</summary>
    /// <param name="firstLine">Written first, before the lines logged while no file was open.</param>
    public static void OpenFile(string path, string? firstLine = null)
    {
        lock (gate)
        {
            file?.Dispose();
            file = new LogFile(path);
            if (firstLine != null) Write(LogKind.Plain, firstLine);
            foreach (var line in early) file.Append(line);
            early.Clear();
        }
    }

    /// <summary>Forgets collected errors, repeats, listeners and the file; for tests and for a fresh host.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            errorLines.Clear();
            early.Clear();
            repeats.Clear();
            unkeptErrorLines = 0;
            file?.Dispose();
            file = null;
            LineLogged = null;
        }
    }

    private static void Write(LogKind kind, string message) => Write(kind, message, message);

    // Every line goes through here; a line from a buffer comes without its string (text is null),
    // and one is made only where the line is kept or handed to a listener.
    private static void Write(LogKind kind, ReadOnlySpan<char> message, string? text)
    {
        lock (gate)
        {
            if (kind == LogKind.Error)
            {
                text ??= message.ToString();
                if (errorLines.Count < MaxKeptErrorLines) errorLines.Add(text);
                else unkeptErrorLines++;
                Console.Error.WriteLine("ERROR " + text);
            }
            else if (Verbose) Console.Error.WriteLine(message);
            if (file != null) file.Append(kind, message);
            else if (early.Count < EarlyLinesKept) early.Add(new LogLine(kind, text ??= message.ToString()));
        }
        LineLogged?.Invoke(new LogLine(kind, text ?? message.ToString()));
    }

    private readonly record struct Repeat(string First, int Count);
}
