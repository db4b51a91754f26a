using System.Collections.Concurrent;
using Frostclimb.Engine;

/// <summary>
/// The events file (analytics/events.jsonl in the data folder). Callers only queue a finished
/// line; a background thread appends the lines, rotates the file at <see cref="MaxBytes"/>
/// keeping <see cref="Kept"/> old ones, and the queue is written out when the process exits.
/// A failing disk costs the lines and one error line, never an exception in the game.
/// </summary>
public sealed class EventLog : IDisposable
{
    public const long MaxBytes = 5 * 1024 * 1024;
    public const int Kept = 3;
    public static readonly string RelativePath = Path.Combine("analytics", "events.jsonl");

    private static readonly TimeSpan flushLimit = TimeSpan.FromSeconds(10);

    private readonly string? path;
    private readonly long maxBytes;
    private readonly ConcurrentQueue<byte[]> pending = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly object progress = new();
    private readonly object startGate = new();
    private Thread? writerThread;
    private FileStream? stream;
    private long queued;
    private long handled;
    private volatile bool stopping;
    private bool failing;

    /// <param name="path">The file; null drops every line (a profile kept in memory only).</param>
    public EventLog(string? path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        // The engine's one rule at exit: the queued lines reach the disk before the process ends.
        BackgroundFileWriter.Shared.AlsoAtExit(Dispose);
    }

    /// <summary>Queues one line; returns at once.</summary>
    public void Append(byte[] line)
    {
        if (path == null || stopping) return;
        pending.Enqueue(line);
        Interlocked.Increment(ref queued);
        EnsureWriter();
        wake.Release();
    }

    /// <summary>Waits until every line queued before the call is on disk (or given up on).</summary>
    public void Flush()
    {
        long target = Interlocked.Read(ref queued);
        var deadline = DateTime.UtcNow + flushLimit;
        lock (progress)
        {
            while (Interlocked.Read(ref handled) < target && writerThread is { IsAlive: true } && DateTime.UtcNow < deadline)
                Monitor.Wait(progress, TimeSpan.FromMilliseconds(50));
        }
    }

    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        wake.Release();
        writerThread?.Join(flushLimit);
    }

    private void EnsureWriter()
    {
        if (writerThread != null) return;
        lock (startGate)
        {
            if (writerThread != null) return;
            var thread = new Thread(WriteLoop) { IsBackground = true, Name = "Frostclimb events writer" };
            thread.Start();
            writerThread = thread;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            wake.Wait();
            WritePending();
            if (stopping && pending.IsEmpty) break;
        }
        CloseStream();
        lock (progress) Monitor.PulseAll(progress);
    }

    private void WritePending()
    {
        while (pending.TryDequeue(out var line))
        {
            Write(line);
            Interlocked.Increment(ref handled);
        }
        try
        {
            stream?.Flush();
        }
        catch (IOException e)
        {
            Fail(e);
        }
        lock (progress) Monitor.PulseAll(progress);
    }

    private void Write(byte[] line)
    {
        try
        {
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + line.Length > maxBytes)
            {
                Rotate();
                stream = Open();
            }
            stream.Write(line, 0, line.Length);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        CloseStream();
        if (failing) return;
        failing = true;
        Debug.LogError($"[Analytics] Cannot write the events file {path}: {e.Message}; events are dropped until it can be written again");
    }

    private FileStream Open()
    {
        RegularFile.CreateFolder(Path.GetDirectoryName(path!)!);
        // Owner-only when new; a link or a FIFO planted in its place is refused, never followed.
        var opened = RegularFile.OpenAppend(path!, FileShare.Read);
        // A file cut in the middle of a line (a crash, a full disk) must not swallow the next event into it.
        if (opened.Length > 0 && LastByte() != '\n') opened.WriteByte((byte)'\n');
        return opened;
    }

    private int LastByte()
    {
        try
        {
            using var reader = new FileStream(path!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            reader.Seek(-1, SeekOrigin.End);
            return reader.ReadByte();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable but writable: a line break costs nothing if one was there already.
            return -1;
        }
    }

    private void Rotate()
    {
        CloseStream();
        for (int i = Kept; i >= 1; i--)
        {
            string from = i == 1 ? path! : $"{path}.{i - 1}";
            if (File.Exists(from)) File.Move(from, $"{path}.{i}", overwrite: true);
        }
    }

    private void CloseStream()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The data was already reported as lost by the failing write.
        }
        stream = null;
    }
}
