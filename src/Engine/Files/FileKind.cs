using System.Runtime.InteropServices;

namespace Frostclimb.Engine;

/// <summary>What stands at a path: the game reads and writes only regular files.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    SymbolicLink,
    Fifo,
    Device,
    Socket,
}

/// <summary>Looks at a path without opening it, so a FIFO or a device can never block or flood a reader.</summary>
public static partial class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint StatxType = 1;

    /// <summary>The kind of the path itself; a symbolic link is reported as one unless <paramref name="followLinks"/>.</summary>
    public static FileKind Of(string path, bool followLinks = false)
    {
        if (OperatingSystem.IsLinux()) return OfLinux(path, followLinks);
        var info = new FileInfo(path);
        if (info.LinkTarget != null && !followLinks) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>"a FIFO", "a folder"...: how a message names what stands in a file's place.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    private static FileKind OfLinux(string path, bool followLinks)
    {
        // statx has one layout on every Linux architecture, unlike struct stat.
        Span<byte> buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, StatxType, ref MemoryMarshal.GetReference(buffer)) != 0)
            return FileKind.Missing;
        int mode = BitConverter.ToUInt16(buffer[28..30]) & 0xF000;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.SymbolicLink,
            0x1000 => FileKind.Fifo,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte result);
}
