/// <summary>One damaged version of a file: how it was spoiled and what to put in its place.</summary>
/// <param name="Certain">The damage certainly leaves no readable file (a cut document, noise, nothing), so the game must say so.</param>
internal sealed record DamagedVersion(DamageKind Kind, string Label, byte[]? Bytes, bool Certain)
{
    public override string ToString() => $"{Kind} ({Label})";

    /// <summary>Puts this version at <paramref name="path"/>. Whatever was there is removed first, so a linked original is never written through.</summary>
    public void ApplyTo(string path, byte[] original)
    {
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (Kind)
        {
            case DamageKind.Missing:
                break;
            case DamageKind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case DamageKind.Unreadable:
                File.WriteAllBytes(path, original);
                if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("no permission bits to take away");
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default:
                File.WriteAllBytes(path, Bytes!);
                break;
        }
    }

    /// <summary>The text this version holds, for damage inside another file (the profile inside the preferences).</summary>
    public string? Text() => Kind == DamageKind.Missing ? null
        : System.Text.Encoding.UTF8.GetString(Bytes ?? throw new InvalidOperationException($"{Kind} has no text"));

    private static void Remove(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else if (File.Exists(path)) File.Delete(path);
    }
}
