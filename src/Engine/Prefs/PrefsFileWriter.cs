namespace Frostclimb.Engine;

/// <summary>
/// Writes the preferences file on a thread of its own, so a frame never waits for the disk.
/// The newest document wins: one handed over while another is being written replaces any that
/// still waits. Each write is whole and atomic (temporary file, flush to disk, rename).
/// </summary>
internal sealed class PrefsFileWriter
{
    private readonly object gate = new();
    private byte[] waiting = new byte[8192];
    private byte[] writing = new byte[8192];
    private int waitingLength;
    private string? waitingPath;
    private long handedOver;
    private long settled;
    private long filesWritten;
    private Thread? thread;
    // Touched by the writer's thread only.
    private string? target;
    private string? targetFull;
    private string? targetTemp;

    public PrefsFileWriter()
    {
        // A normal exit, or a crash on any thread, still puts the last document on disk.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Flush();
    }

    /// <summary>Times the file has been replaced.</summary>
    public long FilesWritten => Interlocked.Read(ref filesWritten);

    /// <summary>Hands over the whole document for <paramref name="path"/>; returns at once.</summary>
    public void Write(string path, ReadOnlySpan<byte> document)
    {
        lock (gate)
        {
            if (waiting.Length < document.Length) waiting = new byte[Math.Max(document.Length, waiting.Length * 2)];
            document.CopyTo(waiting);
            waitingLength = document.Length;
            waitingPath = path;
            handedOver++;
            if (thread == null)
            {
                thread = new Thread(Loop) { IsBackground = true, Name = "preferences writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Returns once every document handed over before the call is on disk, or its failure logged.</summary>
    public void Flush()
    {
        lock (gate)
        {
            long target = handedOver;
            while (settled < target) Monitor.Wait(gate);
        }
    }

    private void Replace(string path, int length)
    {
        if (path != target)
        {
            // The paths are worked out once per file, not once per write.
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            (target, targetFull, targetTemp) = (path, full, full + ".tmp");
        }
        AtomicFile.Replace(targetFull!, targetTemp!, writing.AsSpan(0, length));
    }

    private void Loop()
    {
        while (true)
        {
            string path;
            int length;
            long version;
            lock (gate)
            {
                while (waitingPath == null) Monitor.Wait(gate);
                (waiting, writing) = (writing, waiting);
                path = waitingPath;
                length = waitingLength;
                version = handedOver;
                waitingPath = null;
            }
            try
            {
                try
                {
                    Replace(path, length);
                }
                catch (DirectoryNotFoundException)
                {
                    // The folder went away under the game: it is made again.
                    target = null;
                    Replace(path, length);
                }
                Interlocked.Increment(ref filesWritten);
            }
            catch (Exception e)
            {
                target = null;
                // Whatever the disk says, the thread lives on and waiting callers are released.
                Debug.LogError($"[Prefs] Cannot write {path}: {e.Message}");
            }
            lock (gate)
            {
                settled = version;
                Monitor.PulseAll(gate);
            }
        }
    }
}
