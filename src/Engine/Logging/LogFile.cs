using System.Globalization;

namespace Frostclimb.Engine;

/// <summary>
/// Appends log lines to a file that rotates at a size limit, keeping a few old ones. Nothing here
/// throws into the game: a file that cannot be opened or rotated is said once on stderr.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 5 * 1024 * 1024;
    public const int Kept = 3;

    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly string path;
    private StreamWriter? writer;
    // Each line is put together here and written at once; it grows only for a longer line than any before.
    private char[] line = new char[256];
    private bool rotationFailed;

    public LogFile(string path)
    {
        this.path = path;
        Open();
    }

    public void Append(LogLine line) => Append(line.Kind, line.Message);

    /// <summary>Writes one line, stamped with the time, without making a string of it.</summary>
    public void Append(LogKind kind, ReadOnlySpan<char> message)
    {
        if (writer == null) return;
        try
        {
            string mark = kind == LogKind.Error ? " ERROR " : " ";
            int length = StampFormat.Length + mark.Length + message.Length;
            if (line.Length < length) line = new char[Math.Max(length, line.Length * 2)];
            DateTime.Now.TryFormat(line, out int written, StampFormat, CultureInfo.InvariantCulture);
            mark.CopyTo(line.AsSpan(written));
            message.CopyTo(line.AsSpan(written + mark.Length));
            writer.WriteLine(line.AsSpan(0, written + mark.Length + message.Length));
            if (writer.BaseStream.Length >= MaxBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not stop the game; the line still reached stderr.
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    private void Open()
    {
        try
        {
            RegularFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(RegularFile.OpenAppend(path, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"ERROR cannot open the log file {path}: {e.Message}");
            writer = null;
        }
    }

    private void Rotate()
    {
        Dispose();
        try
        {
            for (int i = Kept; i >= 1; i--)
            {
                string from = i == 1 ? path : $"{path}.{i - 1}";
                if (FileKinds.Of(from) == FileKind.Regular) File.Move(from, $"{path}.{i}", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log keeps its size limit all the same: it starts again empty.
            if (!rotationFailed) Console.Error.WriteLine($"ERROR cannot rotate the log file {path}: {e.Message}; it starts again empty");
            rotationFailed = true;
            Truncate();
        }
        Open();
    }

    private void Truncate()
    {
        try
        {
            if (FileKinds.Of(path) == FileKind.Regular) File.WriteAllBytes(path, []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reopened below, a file that cannot even be emptied stops the file log with its own line.
        }
    }
}
