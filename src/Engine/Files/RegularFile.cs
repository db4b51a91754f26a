using System.Runtime.InteropServices;
using System.Text;

namespace Frostclimb.Engine;

/// <summary>
/// Reads and creates the files the game keeps: only regular files are opened, reads stop at a
/// size cap counted on the bytes actually read, and new files are owner-only and never written
/// through a link planted in their place.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Files the game creates for the player: readable by the owner only.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Folders the game creates for the player.</summary>
    public const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>The whole file, when it is a regular file (a link to one is followed) of at most <paramref name="maxBytes"/>.</summary>
    /// <exception cref="IOException">Not a regular file, too large, or unreadable; the message says which.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var stream = OpenRead(path);
        // Sized to the file, so a file read whole is not copied again; files that report no size get room to start.
        var buffer = new byte[Math.Min(maxBytes + 1L, stream.Length > 0 ? stream.Length : 4096)];
        Span<byte> probe = stackalloc byte[1];
        int read = 0;
        while (true)
        {
            if (read == buffer.Length)
            {
                // Full: one more byte tells a file that ends here from one that grew since its size was read.
                if (stream.Read(probe) == 0) return buffer;
                if (read >= maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                buffer[read++] = probe[0];
            }
            int n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
            if (read > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        }
        return buffer.AsSpan(0, read).ToArray();
    }

    /// <summary>A regular file (a link to one is followed) opened for reading, unbuffered.</summary>
    /// <exception cref="IOException">Missing, not a regular file, or unreadable; the message says which.</exception>
    public static FileStream OpenRead(string path)
    {
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, int maxBytes) => Decode(ReadAllBytes(path, maxBytes));

    /// <summary>UTF-8 text without its byte-order mark; bytes that are not UTF-8 become replacement characters.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Makes a new owner-only file; fails when anything, a link included, already stands at the path.</summary>
    public static FileStream CreateNew(string path) => new(path, Options(FileMode.CreateNew, FileShare.None));

    /// <summary>Opens a file to append to, making it owner-only when new; refuses anything but a regular file.</summary>
    /// <exception cref="IOException">A link, a FIFO, a device or a folder stands at the path.</exception>
    public static FileStream OpenAppend(string path, FileShare share)
    {
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file; it is left alone");
        return new FileStream(path, Options(FileMode.Append, share));
    }

    private static FileStreamOptions Options(FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return options;
    }

    /// <summary>Makes a folder (and those above it) owner-only where it is new.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, OwnerOnlyFolder);
    }

    /// <summary>Puts a folder's entries on disk, so a rename in it survives a power loss. Best effort.</summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int fd = Open(folder, 0);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
