using System.Text;

namespace Frostclimb.Engine;

/// <summary>Whole-file writes that never leave a half-written file behind.</summary>
public static class AtomicFile
{
    private static long writers;

    /// <summary>Writes to a fresh temporary file beside the target, flushes it to disk, renames it over the target and syncs the folder.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <inheritdoc cref="WriteAllText(string, string)"/>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = InMadeFolder(path, out string folder);
        Replace(full, TemporaryName(full), folder, bytes);
    }

    // The full path, and its folder made if it is missing.
    internal static string InMadeFolder(string path, out string folder)
    {
        string full = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(full)!;
        RegularFile.CreateFolder(folder);
        return full;
    }

    /// <summary>
    /// A temporary name beside <paramref name="full"/> that no other writer, in this process or
    /// another, uses: two writers never write through one temporary file.
    /// </summary>
    public static string TemporaryName(string full) =>
        $"{full}.{Environment.ProcessId}-{Interlocked.Increment(ref writers)}-{Guid.NewGuid().ToString("N")[..8]}.tmp";

    /// <summary>
    /// Removes temporary files of <paramref name="full"/> that a writer killed mid-write left
    /// behind; those of this process are left alone. Best effort.
    /// </summary>
    public static void RemoveLeftovers(string full)
    {
        string own = $"{Path.GetFileName(full)}.{Environment.ProcessId}-";
        try
        {
            foreach (var temp in Directory.EnumerateFiles(Path.GetDirectoryName(full)!, Path.GetFileName(full) + ".*.tmp"))
                if (!Path.GetFileName(temp).StartsWith(own, StringComparison.Ordinal) && FileKinds.Of(temp) == FileKind.Regular) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start; they take a little room and nothing else.
        }
    }

    /// <summary>The same for a caller that keeps its full paths and knows the folder exists; a write then allocates next to nothing.</summary>
    internal static void Replace(string full, string temp, string folder, ReadOnlySpan<byte> bytes)
    {
        if (OperatingSystem.IsLinux()) LinuxReplace.Replace(full, temp, bytes);
        else ReplaceThroughStreams(full, temp, bytes);
        RegularFile.SyncFolder(folder);
    }

    private static void ReplaceThroughStreams(string full, string temp, ReadOnlySpan<byte> bytes)
    {
        var stream = CreateTemporary(temp);
        try
        {
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AbandonTemporary(stream, temp);
            throw;
        }
        CommitTemporary(stream, temp, full);
    }

    internal static FileStream CreateTemporary(string temp)
    {
        try
        {
            // Created fresh: whatever stands at the temporary name (a planted link) is removed, never followed.
            if (FileKinds.Of(temp) != FileKind.Missing) File.Delete(temp);
            return RegularFile.CreateNew(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveTemporary(temp);
            throw;
        }
    }

    internal static void CommitTemporary(FileStream stream, string temp, string full)
    {
        try
        {
            using (stream) stream.Flush(flushToDisk: true);
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveTemporary(temp);
            throw;
        }
    }

    internal static void AbandonTemporary(FileStream stream, string temp)
    {
        try { stream.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        RemoveTemporary(temp);
    }

    // The target was left as it was; the copy that could not take its place goes too.
    private static void RemoveTemporary(string temp)
    {
        try { if (FileKinds.Of(temp) != FileKind.Folder) File.Delete(temp); }
        catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Moves a damaged file aside as "name.damaged-timestamp" and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        string aside = AsideName(path);
        if (Directory.Exists(path) && FileKinds.Of(path) == FileKind.Folder) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Copies a damaged file aside, leaving it in place, and returns the copy's path.</summary>
    public static string CopyAside(string path, ReadOnlySpan<byte> bytes)
    {
        string aside = AsideName(path);
        string full = Path.GetFullPath(aside);
        Replace(full, TemporaryName(full), Path.GetDirectoryName(full)!, bytes);
        return aside;
    }

    private static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; FileKinds.Of(aside) != FileKind.Missing; n++) aside = $"{path}.damaged-{stamp}-{n}";
        return aside;
    }
}
