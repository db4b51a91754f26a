using System.Globalization;

namespace Frostclimb.Engine;

/// <summary>Appends log lines to a file that rotates at a size limit, keeping a few old ones.</summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 5 * 1024 * 1024;
    public const int Kept = 3;

    private readonly string path;
    private StreamWriter? writer;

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
        catch (IOException)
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
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
        for (int i = Kept; i >= 1; i--)
        {
            string from = i == 1 ? path : $"{path}.{i - 1}";
            string to = $"{path}.{i}";
            if (!File.Exists(from)) continue;
            if (i == Kept && File.Exists(to)) File.Delete(to);
            File.Move(from, to, overwrite: true);
        }
        Open();
    }
}
