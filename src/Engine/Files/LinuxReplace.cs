using System.Runtime.InteropServices;

namespace Frostclimb.Engine;

/// <summary>
/// The atomic replacement of a file done straight through the C library, which needs no managed
/// objects: the profile is written many times a session, and each write through a file stream
/// and a managed rename left kilobytes of garbage behind. Same steps and guarantees as the
/// portable path: a fresh owner-only temporary file (whatever stands at its name, a planted link
/// included, is removed, never followed), flushed to disk, renamed over the target.
/// </summary>
internal static partial class LinuxReplace
{
    private const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, NoFollow = 0x20000, CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0x180;
    private const int NoSuchFile = 2, Interrupted = 4, Exists = 17;

    internal static void Replace(string full, string temp, ReadOnlySpan<byte> bytes)
    {
        int fd = CreateTemporary(temp);
        try
        {
            WriteAll(fd, bytes, temp);
        }
        catch
        {
            Abandon(fd, temp);
            throw;
        }
        Commit(fd, temp, full);
    }

    internal static int CreateTemporary(string temp)
    {
        int fd = OpenNew(temp);
        if (fd < 0 && Marshal.GetLastPInvokeError() == Exists)
        {
            Unlink(temp);
            fd = OpenNew(temp);
        }
        if (fd < 0) throw Failure("create", temp);
        return fd;
    }

    internal static void Abandon(int fd, string temp)
    {
        Close(fd);
        Unlink(temp);
    }

    internal static void Commit(int fd, string temp, string full)
    {
        if (Fsync(fd) != 0)
        {
            var flushing = Failure("flush", temp);
            Abandon(fd, temp);
            throw flushing;
        }
        if (Close(fd) != 0)
        {
            var closing = Failure("close", temp);
            Unlink(temp);
            throw closing;
        }
        if (Rename(temp, full) != 0)
        {
            var renaming = Failure("replace", full);
            Unlink(temp);
            throw renaming;
        }
    }

    private static int OpenNew(string path)
    {
        int fd;
        do fd = Open(path, WriteOnly | Create | Exclusive | NoFollow | CloseOnExec, OwnerReadWrite);
        while (fd < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return fd;
    }

    internal static unsafe void WriteAll(int fd, ReadOnlySpan<byte> bytes, string path)
    {
        fixed (byte* start = bytes)
        {
            long done = 0;
            while (done < bytes.Length)
            {
                long n = Write(fd, start + done, (nuint)(bytes.Length - done));
                if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                if (n <= 0) throw Failure("write", path);
                done += n;
            }
        }
    }

    // Messages as the portable path gives them; a missing folder is its own kind, so a writer can make it again.
    private static IOException Failure(string what, string path)
    {
        int error = Marshal.GetLastPInvokeError();
        string message = $"Cannot {what} {path}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error == NoSuchFile ? new DirectoryNotFoundException(message) : new IOException(message);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial long Write(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "unlink", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Unlink(string path);
}
