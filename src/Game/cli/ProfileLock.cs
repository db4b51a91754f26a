using System.Globalization;
using System.Text;
using Frostclimb.Engine;

/// <summary>
/// One game per data folder: a lock held by the operating system on an open file, so it ends
/// with the process that holds it, however that process ends. The file also names the holder.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "frostclimb.lock";

    private readonly FileStream stream;

    private ProfileLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock; null, with the line to print, when another game holds it or the file cannot be made.</summary>
    public static ProfileLock? TryTake(string folder, out string? refusal)
    {
        refusal = null;
        string path = Path.Combine(folder, FileName);
        FileStream? stream = null;
        try
        {
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
                throw new IOException($"{path} is {FileKinds.Describe(kind)}, not a regular file");
            // Shared opening: the holder's byte lock, not the opening, keeps a second game out.
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.ReadWrite };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = RegularFile.OwnerOnly;
            stream = new FileStream(path, options);
            try
            {
                // macOS offers no byte locks to .NET; there the profile goes unguarded.
                if (!OperatingSystem.IsMacOS()) stream.Lock(0, 1);
            }
            catch (IOException)
            {
                refusal = $"the profile in {folder} is in use by another Frostclimb (pid {Holder(stream)})";
                stream.Dispose();
                return null;
            }
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush();
            return new ProfileLock(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            refusal = $"the data folder {folder} cannot be used: cannot make the lock file ({e.Message})";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    private static string Holder(FileStream stream)
    {
        var buffer = new byte[32];
        stream.Position = 0;
        int read = stream.Read(buffer);
        string text = Encoding.ASCII.GetString(buffer, 0, read).Trim();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? text : "unknown";
    }
}
