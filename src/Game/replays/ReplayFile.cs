/// <summary>Reads a replay file, refusing folders, links, oversized and damaged files with one line.</summary>
public static class ReplayFile
{
    /// <summary>
    /// One half of the pair is null: a parsed run comes without an error, a refusal without a run.
    /// Exceptions of other kinds than those caught below reach the caller.
    /// </summary>
    public static (RunReplay? run, string? error) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // Asked before Exists, which is false for a folder too and would call it missing.
            if (Directory.Exists(path)) return (null, $"{path} is a folder, not a replay");
            if (!info.Exists) return (null, $"{path} does not exist");
            if (info.LinkTarget != null) return (null, $"{path} is a link; give the replay file itself");
            if (info.Length > ReplayText.MaxBytes) return (null, $"{path} is too large for a replay");
            return (ReplayText.Parse(File.ReadAllText(path)), null);
        }
        catch (FormatException e)
        {
            return (null, $"{path} is refused: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"{path} cannot be read: {e.Message}");
        }
    }
}
