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

    private readonly string path;
    private StreamWriter? writer;
    private bool rotationFailed;

    public LogFile(string path)
    {
        this.path = path;
        Open();
    }

    public void Append(LogLine line)
    {
        if (writer == null) return;
        try
        {
            string stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            writer.WriteLine(line.Kind == LogKind.Error ? $"{stamp} ERROR {line.Message}" : $"{stamp} {line.Message}");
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
