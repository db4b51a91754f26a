using System.Runtime.InteropServices;

namespace Frostclimb.Engine;

/// <summary>
/// The process's working set, read without allocating: a run that samples it every minute must
/// not grow by its own sampling, and <see cref="Environment.WorkingSet"/> allocates a few
/// kilobytes a call.
/// </summary>
public static partial class ResidentMemory
{
    public static unsafe long Bytes()
    {
        if (!OperatingSystem.IsLinux()) return Environment.WorkingSet;
        // The process's sizes in pages; the second is the part resident in memory.
        Span<byte> text = stackalloc byte[128];
        long read;
        fixed (byte* path = "/proc/self/statm\0"u8)
        {
            int fd = Open(path, 0);
            if (fd < 0) return Environment.WorkingSet;
            fixed (byte* buffer = text) read = Read(fd, buffer, (nuint)text.Length);
            Close(fd);
        }
        long pages = read > 0 ? SecondNumber(text[..(int)read]) : -1;
        return pages >= 0 ? pages * Environment.SystemPageSize : Environment.WorkingSet;
    }

    // -1 when the text does not hold two numbers.
    private static long SecondNumber(ReadOnlySpan<byte> text)
    {
        int space = text.IndexOf((byte)' ');
        if (space < 0) return -1;
        long value = 0;
        int digits = 0;
        for (int i = space + 1; i < text.Length && text[i] is >= (byte)'0' and <= (byte)'9'; i++, digits++)
            value = value * 10 + (text[i] - '0');
        return digits > 0 ? value : -1;
    }

    [LibraryImport("libc", EntryPoint = "open")]
    private static unsafe partial int Open(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial long Read(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
