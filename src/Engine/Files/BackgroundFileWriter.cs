namespace Frostclimb.Engine;

/// <summary>Work for the writer's thread; asked for again while it waits, it runs once.</summary>
public interface IBackgroundWork
{
    void Run();
}

/// <summary>
/// The one thread that writes the game's files (preferences, push tags, the events file), so a
/// frame never waits for the disk. Per file the newest document wins: one handed over while
/// another is written replaces any that still waits. Each write is whole and atomic (a fresh
/// temporary file, flushed to disk, renamed over the file, its folder synced). The rule at exit:
/// a normal exit, or a crash on any thread, waits for what was handed over.
/// </summary>
public sealed class BackgroundFileWriter
{
    /// <summary>How long the exit waits for the disk before it gives up.</summary>
    public static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(10);

    private readonly object gate = new();
    private readonly Dictionary<string, Document> documents = new(StringComparer.Ordinal);
    private readonly Queue<IBackgroundWork> due = new();
    private readonly HashSet<IBackgroundWork> queued = new(ReferenceEqualityComparer.Instance);
    private bool busy;
    private long filesWritten;
    private Thread? thread;

    private BackgroundFileWriter()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAtExit();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => FlushAtExit();
    }

    /// <summary>The game's writer.</summary>
    public static BackgroundFileWriter Shared { get; } = new();

    /// <summary>Files replaced so far.</summary>
    public long FilesWritten => Interlocked.Read(ref filesWritten);

    /// <summary>Hands over the whole document for <paramref name="path"/>; returns at once. A failure is logged as "TAG Cannot write PATH: why".</summary>
    public void Write(string path, ReadOnlySpan<byte> document, string logTag)
    {
        lock (gate)
        {
            if (!documents.TryGetValue(path, out var waiting)) documents[path] = waiting = new Document(this, path, logTag);
            waiting.Hand(document);
            Enqueue(waiting);
        }
    }

    /// <summary>Has <paramref name="work"/> run on the writer's thread soon; returns at once.</summary>
    public void Schedule(IBackgroundWork work)
    {
        lock (gate) Enqueue(work);
    }

    /// <summary>Returns once everything handed over so far is on disk, or its failure logged.</summary>
    public void Flush() => Flush(Timeout.InfiniteTimeSpan);

    /// <summary>The same, giving up after <paramref name="limit"/>; false when it gave up.</summary>
    public bool Flush(TimeSpan limit)
    {
        var deadline = limit == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : DateTime.UtcNow + limit;
        lock (gate)
        {
            while (due.Count > 0 || busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left > TimeSpan.FromSeconds(1) ? TimeSpan.FromSeconds(1) : left);
            }
        }
        return true;
    }

    private void Enqueue(IBackgroundWork work)
    {
        if (queued.Add(work)) due.Enqueue(work);
        if (thread == null)
        {
            thread = new Thread(Loop) { IsBackground = true, Name = "Frostclimb file writer" };
            thread.Start();
        }
        Monitor.PulseAll(gate);
    }

    private void FlushAtExit()
    {
        if (!Flush(ExitLimit)) Console.Error.WriteLine($"frostclimb: the disk did not take the last changes within {ExitLimit.TotalSeconds} seconds");
    }

    private void Loop()
    {
        while (true)
        {
            IBackgroundWork work;
            lock (gate)
            {
                while (due.Count == 0) Monitor.Wait(gate);
                work = due.Dequeue();
                queued.Remove(work);
                busy = true;
            }
            try
            {
                work.Run();
            }
            catch (Exception e)
            {
                // Whatever goes wrong, the thread lives on and waiting callers are released.
                Debug.LogError($"[Files] A background write failed: {e.Message}");
            }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>One file: the document waiting for it, and the one being written.</summary>
    private sealed class Document(BackgroundFileWriter writer, string path, string logTag) : IBackgroundWork
    {
        private byte[] waiting = new byte[8192];
        private byte[] writing = new byte[8192];
        private int waitingLength;
        private bool hasWaiting;
        // Touched by the writer's thread only; worked out once per file, not once per write.
        private string? full;
        private string? temp;
        private string? folder;

        /// <summary>Called under the writer's lock.</summary>
        public void Hand(ReadOnlySpan<byte> document)
        {
            if (waiting.Length < document.Length) waiting = new byte[Math.Max(document.Length, waiting.Length * 2)];
            document.CopyTo(waiting);
            waitingLength = document.Length;
            hasWaiting = true;
        }

        public void Run()
        {
            int length;
            lock (writer.gate)
            {
                // Handed over again after it was queued, the newest document may already be written.
                if (!hasWaiting) return;
                (waiting, writing) = (writing, waiting);
                length = waitingLength;
                hasWaiting = false;
            }
            try
            {
                try
                {
                    Replace(length);
                }
                catch (DirectoryNotFoundException)
                {
                    // The folder went away under the game: it is made again.
                    full = null;
                    Replace(length);
                }
                Interlocked.Increment(ref writer.filesWritten);
            }
            catch (Exception e)
            {
                full = null;
                // A read-only profile or a full disk fails every save: said once, then counted.
                Debug.LogRepeatedError($"{logTag} write {path}", $"{logTag} Cannot write {path}: {e.Message}");
            }
        }

        private void Replace(int length)
        {
            if (full == null)
            {
                full = Path.GetFullPath(path);
                folder = Path.GetDirectoryName(full)!;
                RegularFile.CreateFolder(folder);
                temp = AtomicFile.TemporaryName(full);
            }
            AtomicFile.Replace(full, temp!, folder!, writing.AsSpan(0, length));
        }
    }
}
