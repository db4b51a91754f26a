namespace Frostclimb.Engine;

/// <summary>
/// The one thread that writes the game's whole-file documents (preferences, push tags), so a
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
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private readonly Queue<Slot> due = new();
    private readonly List<Action> exitFlushes = new();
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
            if (!slots.TryGetValue(path, out var slot)) slots[path] = slot = new Slot(path, logTag);
            slot.Hand(document);
            if (!slot.Queued)
            {
                slot.Queued = true;
                due.Enqueue(slot);
            }
            if (thread == null)
            {
                thread = new Thread(Loop) { IsBackground = true, Name = "Frostclimb file writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Returns once every document handed over so far is on disk, or its failure logged.</summary>
    public void Flush() => Flush(Timeout.InfiniteTimeSpan);

    /// <summary>Adds a writer of its own (the events file) to what the exit waits for.</summary>
    public void AlsoAtExit(Action flush)
    {
        lock (gate) exitFlushes.Add(flush);
    }

    private bool Flush(TimeSpan limit)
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

    private void FlushAtExit()
    {
        Action[] others;
        lock (gate) others = exitFlushes.ToArray();
        foreach (var flush in others) flush();
        if (!Flush(ExitLimit)) Console.Error.WriteLine($"frostclimb: the disk did not take the last changes within {ExitLimit.TotalSeconds} seconds");
    }

    private void Loop()
    {
        while (true)
        {
            Slot slot;
            int length;
            lock (gate)
            {
                while (due.Count == 0) Monitor.Wait(gate);
                slot = due.Dequeue();
                slot.Queued = false;
                length = slot.TakeForWriting();
                busy = true;
            }
            try
            {
                slot.WriteOut(length);
                Interlocked.Increment(ref filesWritten);
            }
            catch (Exception e)
            {
                // Whatever the disk says, the thread lives on and waiting callers are released.
                slot.Forget();
                Debug.LogError($"{slot.LogTag} Cannot write {slot.Path}: {e.Message}");
            }
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>One file: the document waiting for it, and the one being written.</summary>
    private sealed class Slot(string path, string logTag)
    {
        private byte[] waiting = new byte[8192];
        private byte[] writing = new byte[8192];
        private int waitingLength;
        // Touched by the writer's thread only; worked out once per file, not once per write.
        private string? full;
        private string? temp;

        public string Path { get; } = path;

        public string LogTag { get; } = logTag;

        public bool Queued { get; set; }

        public void Hand(ReadOnlySpan<byte> document)
        {
            if (waiting.Length < document.Length) waiting = new byte[Math.Max(document.Length, waiting.Length * 2)];
            document.CopyTo(waiting);
            waitingLength = document.Length;
        }

        public int TakeForWriting()
        {
            (waiting, writing) = (writing, waiting);
            return waitingLength;
        }

        public void Forget() => full = null;

        public void WriteOut(int length)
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
        }

        private void Replace(int length)
        {
            if (full == null)
            {
                full = System.IO.Path.GetFullPath(Path);
                RegularFile.CreateFolder(System.IO.Path.GetDirectoryName(full)!);
                temp = AtomicFile.TemporaryName(full);
            }
            AtomicFile.Replace(full, temp!, writing.AsSpan(0, length));
        }
    }
}
