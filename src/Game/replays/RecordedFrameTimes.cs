using Frostclimb.Engine;

/// <summary>A host that gives every frame the time it had in the recorded run; everything else is the host's own.</summary>
public sealed class RecordedFrameTimes : IHostBackend
{
    private readonly IHostBackend host;
    private readonly RunReplay run;
    private int frame;

    public RecordedFrameTimes(IHostBackend host, RunReplay run)
    {
        this.host = host;
        this.run = run;
    }

    public bool ShouldClose => host.ShouldClose;

    public IAudioBackend Audio => host.Audio;

    public void WaitForNextFrame() => host.WaitForNextFrame();

    public void PollInput(InputState into) => host.PollInput(into);

    public double NextFrameTime()
    {
        host.NextFrameTime();
        return run.FrameTime(++frame);
    }

    public IGraphics? BeginDraw() => host.BeginDraw();

    public void EndDraw() => host.EndDraw();

    public bool RequestScreenshot(string path) => host.RequestScreenshot(path);

    public void Dispose() => host.Dispose();
}
