using System.Diagnostics;

/// <summary>
/// The machine's PulseAudio-speaking sound server (PulseAudio itself or PipeWire's), seen through
/// its command-line tools: a null sink of the test's own, which the game plays into and the test
/// records from, so nothing is heard in the room and parallel tests do not hear each other.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    private const int Rate = 44100;
    private readonly string moduleId;
    private Process? recorder;
    private MemoryStream? recorded;
    private Task? copying;

    private SoundServer(string sink, string moduleId)
    {
        Sink = sink;
        this.moduleId = moduleId;
    }

    /// <summary>Why no test can listen here; null when a server answers and its tools exist.</summary>
    public static string? Missing { get; } = FindMissing();

    public string Sink { get; }

    public static SoundServer WithNullSink(string name)
    {
        string sink = $"{name}_{Environment.ProcessId}";
        string id = Tool("pactl", "load-module", "module-null-sink", $"sink_name={sink}").Trim();
        return new SoundServer(sink, id);
    }

    /// <summary>Starts recording what the sink plays, as mono samples at 44.1 kHz.</summary>
    public long StartRecording()
    {
        var info = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { $"--device={Sink}.monitor", "--format=s16le", "--channels=1", $"--rate={Rate}", "--latency-msec=10" })
            info.ArgumentList.Add(a);
        recorder = Process.Start(info)!;
        recorded = new MemoryStream();
        copying = recorder.StandardOutput.BaseStream.CopyToAsync(recorded);
        return DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
    }

    public Recording StopRecording()
    {
        recorder!.Kill();
        recorder.WaitForExit(5000);
        copying!.Wait(5000);
        byte[] bytes = recorded!.ToArray();
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
        return new Recording(samples, Rate);
    }

    public void Dispose()
    {
        if (recorder is { HasExited: false }) recorder.Kill();
        recorder?.Dispose();
        Tool("pactl", "unload-module", moduleId);
    }

    private static string? FindMissing()
    {
        foreach (string tool in new[] { "pactl", "parec" })
            if (GameProcess.FindOnPath(tool) == null) return $"no {tool} on PATH";
        try { Tool("pactl", "info"); }
        catch (InvalidOperationException e) { return $"no sound server answers ({e.Message.Trim()})"; }
        return null;
    }

    private static string Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        string error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(10_000) || p.ExitCode != 0)
            throw new InvalidOperationException($"{name} {string.Join(' ', args)}: {error}");
        return output;
    }
}
