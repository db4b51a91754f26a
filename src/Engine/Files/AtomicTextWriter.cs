using System.Text;

namespace Frostclimb.Engine;

/// <summary>
/// A whole-file write of a long text fed a slice at a time, so no large string or buffer is ever
/// made for it. The slices go to a fresh temporary file beside the target, which takes the
/// target's place only at <see cref="Commit"/>; disposed without a commit (a failure midway),
/// the target is left as it was and the temporary file goes.
/// </summary>
public sealed class AtomicTextWriter : IDisposable
{
    // Text is encoded a little at a time on the stack, so writing allocates nothing.
    private const int EncodedBytes = 3 * 1024;

    private readonly string full, temp, folder;
    // Holds a surrogate that ends one block of text until the next block brings its pair.
    private readonly Encoder encoder = Encoding.UTF8.GetEncoder();
    private readonly int fd = -1;
    private readonly FileStream? stream;
    private bool finished;

    public AtomicTextWriter(string path)
    {
        full = AtomicFile.InMadeFolder(path, out folder);
        temp = AtomicFile.TemporaryName(full);
        if (OperatingSystem.IsLinux()) fd = LinuxReplace.CreateTemporary(temp);
        else stream = AtomicFile.CreateTemporary(temp);
    }

    /// <summary>Writes the builder's text to the file and empties the builder for the next slice.</summary>
    public void Write(StringBuilder slice)
    {
        if (finished) throw new InvalidOperationException("The file has already been committed or abandoned.");
        try
        {
            foreach (var chunk in slice.GetChunks()) Encode(chunk.Span, flush: false);
        }
        catch
        {
            Abandon();
            throw;
        }
        slice.Clear();
    }

    /// <summary>Flushes the file to disk and renames it over the target.</summary>
    public void Commit()
    {
        if (finished) throw new InvalidOperationException("The file has already been committed or abandoned.");
        try
        {
            // A surrogate left without its pair at the very end becomes a replacement character.
            Encode([], flush: true);
        }
        catch
        {
            Abandon();
            throw;
        }
        finished = true;
        if (stream != null) AtomicFile.CommitTemporary(stream, temp, full);
        else LinuxReplace.Commit(fd, temp, full);
        RegularFile.SyncFolder(folder);
    }

    public void Dispose()
    {
        if (!finished) Abandon();
    }

    private void Encode(ReadOnlySpan<char> text, bool flush)
    {
        Span<byte> buffer = stackalloc byte[EncodedBytes];
        bool completed;
        do
        {
            encoder.Convert(text, buffer, flush, out int used, out int length, out completed);
            WriteBytes(buffer[..length]);
            text = text[used..];
        }
        while (!completed);
    }

    private void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        if (stream != null) stream.Write(bytes);
        else LinuxReplace.WriteAll(fd, bytes, temp);
    }

    private void Abandon()
    {
        finished = true;
        if (stream != null) AtomicFile.AbandonTemporary(stream, temp);
        else LinuxReplace.Abandon(fd, temp);
    }
}
