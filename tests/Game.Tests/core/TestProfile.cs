using Frostclimb.Engine;

/// <summary>
/// A fresh, empty profile in a temporary folder with the game's statics reset, and the log
/// lines written while it is open.
/// </summary>
public sealed class TestProfile : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "frostclimb-test-" + Guid.NewGuid().ToString("N"));
    public readonly List<LogLine> Lines = new();

    public TestProfile()
    {
        Directory.CreateDirectory(Folder);
        Debug.Reset();
        Debug.LineLogged += Record;
        Prefs.Open(Folder);
        GameReset.ResetStatics();
    }

    public HeadlessHost? Host { get; private set; }

    /// <summary>
    /// A headless host on this profile's folder. The host resets the engine (and the log's
    /// listeners), so the game's statics are reset after it and the log is watched again.
    /// </summary>
    /// <param name="recordFrames">Keep each frame's figures (a session of millions of frames does without).</param>
    public HeadlessHost StartHost(bool recordFrames = true)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = Folder, LogToFile = false, RecordFrames = recordFrames });
        Debug.LineLogged += Record;
        GameReset.ResetStatics();
        return Host;
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    /// <summary>Reads the store back from disk and forgets everything in memory, as a new launch does.</summary>
    public void Restart()
    {
        Prefs.Open(Folder);
        GameReset.ResetStatics();
    }

    public void Dispose()
    {
        Host?.Dispose();
        Debug.LineLogged -= Record;
        GameReset.ResetStatics();
        Prefs.Open(null);
        Directory.Delete(Folder, recursive: true);
    }

    private void Record(LogLine line)
    {
        lock (Lines) Lines.Add(line);
    }
}
