using Frostclimb.Engine;

/// <summary>
/// A window's frames in whole sixtieths of a second: each frame the game gets as many steps of
/// 1/60 s as the real time owed to it rounds to, the rest carried to the next frame. At the
/// window's 60 frames a second nearly every frame is one step, so a recorded run's frame times
/// shrink to a few runs of equal values; the game clock still keeps up with the real one.
/// </summary>
public sealed class WholeFrameSteps : IHostBackend
{
    private const double Step = 1.0 / 60.0;

    private readonly IHostBackend host;
    private double owed;

    public WholeFrameSteps(IHostBackend host) => this.host = host;

    public bool ShouldClose => host.ShouldClose;

    public IAudioBackend Audio => host.Audio;

    public void WaitForNextFrame() => host.WaitForNextFrame();

    public void PollInput(InputState into) => host.PollInput(into);

    public double NextFrameTime()
    {
        double real = host.NextFrameTime();
        owed += real;
        int steps = (int)Math.Round(owed / Step);
        if (steps < 1)
        {
            // Frames faster than sixty a second get their own time, never more than passed.
            owed -= real;
            return real;
        }
        owed -= steps * Step;
        return steps * Step;
    }

    public IGraphics? BeginDraw() => host.BeginDraw();

    public void EndDraw() => host.EndDraw();

    public bool RequestScreenshot(string path) => host.RequestScreenshot(path);

    public void Dispose() => host.Dispose();
}
