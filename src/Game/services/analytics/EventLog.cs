using System.Collections.Concurrent;
using Frostclimb.Engine;

/// <summary>
/// The events file (analytics/events.jsonl in the data folder). Callers only queue a finished
/// line; the engine's file writer appends the lines on its thread, rotates the file at
/// <see cref="MaxBytes"/> keeping <see cref="Kept"/> old ones, and the exit waits for them.
/// A failing disk costs the lines and one error line, never an exception in the game. The lines
/// wait in blocks that the writer hands back once written, so an event in play allocates nothing.
/// </summary>
public sealed class EventLog : IDisposable, IBackgroundWork
{
    public const long MaxBytes = 5 * 1024 * 1024;
    public const int Kept = 3;
    public static readonly string RelativePath = Path.Combine("analytics", "events.jsonl");

    private static readonly TimeSpan flushLimit = TimeSpan.FromSeconds(10);

    // Room for an ordinary event; a longer line gets a block of its own size, kept for reuse all the same.
    private const int BlockBytes = 512;
    // Blocks kept for reuse after a burst of lines; the rest are left to the collector.
    private const int SpareBlocksKept = 64;
    // Made at the start: room for the lines of a busy frame (a death sends four events) while the writer is still at the last ones.
    private const int FirstSpareBlocks = 8;

    private readonly string? path;
    private readonly long maxBytes;
    private readonly ConcurrentQueue<QueuedLine> pending = new();
    private readonly ConcurrentQueue<byte[]> spareBlocks = new();
    private int spareCount;
    // Touched by the writer's thread only.
    private FileStream? stream;
    private volatile bool stopping;
    private bool failing;
    private int dropped;

    /// <param name="path">The file; null drops every line (a profile kept in memory only).</param>
    public EventLog(string? path, long maxBytes = MaxBytes)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        if (path == null) return;
        for (int i = 0; i < FirstSpareBlocks; i++) GiveBack(new byte[BlockBytes]);
    }

    /// <summary>Queues a copy of one line; returns at once.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        if (path == null || stopping) return;
        var block = TakeBlock(line.Length);
        line.CopyTo(block);
        pending.Enqueue(new QueuedLine(block, line.Length));
        BackgroundFileWriter.Shared.Schedule(this);
    }

    /// <summary>Waits until every line queued before the call is on disk (or given up on).</summary>
    public void Flush() => BackgroundFileWriter.Shared.Flush(flushLimit);

    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        // The last run writes what is queued and closes the file.
        BackgroundFileWriter.Shared.Schedule(this);
        Flush();
    }

    void IBackgroundWork.Run()
    {
        WritePending();
        if (stopping && pending.IsEmpty) CloseStream();
    }

    private void WritePending()
    {
        while (pending.TryDequeue(out var line))
        {
            Write(line);
            GiveBack(line.Block);
        }
        try
        {
            stream?.Flush();
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private byte[] TakeBlock(int length)
    {
        if (spareBlocks.TryDequeue(out var block))
        {
            Interlocked.Decrement(ref spareCount);
            if (block.Length >= length) return block;
        }
        return new byte[Math.Max(BlockBytes, length)];
    }

    private void GiveBack(byte[] block)
    {
        if (Interlocked.Increment(ref spareCount) <= SpareBlocksKept) spareBlocks.Enqueue(block);
        else Interlocked.Decrement(ref spareCount);
    }

    private void Write(QueuedLine line)
    {
        try
        {
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + line.Length > maxBytes)
            {
                Rotate();
                stream = Open();
            }
            stream.Write(line.Block, 0, line.Length);
            if (failing) Debug.Log($"[Analytics] The events file {path} is written again; {dropped} events were dropped");
            (failing, dropped) = (false, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        CloseStream();
        dropped++;
        if (failing) return;
        failing = true;
        Debug.LogRepeatedError($"[Analytics] write {path}", $"[Analytics] Cannot write the events file {path}: {e.Message}; events are dropped until it can be written again");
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

    private readonly record struct QueuedLine(byte[] Block, int Length);
}
