namespace Frostclimb.Engine;

/// <summary>The debug log: plain lines and error lines, to stderr and to the log file.</summary>
public static class Debug
{
    private static readonly object gate = new();
    private static readonly List<string> errorLines = new();
    private static LogFile? file;

    // Lines of the start, before the data folder's log is open (the window and its audio open
    // first); the file gets them when it opens.
    private const int EarlyLinesKept = 100;
    private static readonly List<LogLine> early = new();

    /// <summary>Plain lines go to stderr only when this is set; errors always do.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Called for every line, on the thread that logged it.</summary>
    public static event Action<LogLine>? LineLogged;

    public static void Log(string message) => Write(new LogLine(LogKind.Plain, message));

    public static void LogError(string message) => Write(new LogLine(LogKind.Error, message));

    /// <summary>Every error line since start-up (or since the last <see cref="Reset"/>).</summary>
    public static IReadOnlyList<string> ErrorLines
    {
        get { lock (gate) return errorLines.ToArray(); }
    }

    /// <summary>Sends lines to the file at <paramref name="path"/> as well, rotating it when it grows.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = new LogFile(path);
            foreach (var line in early) file.Append(line);
            early.Clear();
        }
    }

    /// <summary>Forgets collected errors, listeners and the file; for tests and for a fresh host.</summary>
    public static void Reset()
    {
        lock (gate)
        {
            errorLines.Clear();
            early.Clear();
            file?.Dispose();
            file = null;
            LineLogged = null;
        }
    }

    private static void Write(LogLine line)
    {
        lock (gate)
        {
            if (line.Kind == LogKind.Error) errorLines.Add(line.Message);
            if (line.Kind == LogKind.Error || Verbose)
                Console.Error.WriteLine(line.Kind == LogKind.Error ? "ERROR " + line.Message : line.Message);
            if (file != null) file.Append(line);
            else if (early.Count < EarlyLinesKept) early.Add(line);
        }
        LineLogged?.Invoke(line);
    }
}
