namespace Frostclimb.Engine;

/// <summary>What a host provides to the frame loop: input, frame time, drawing, sound and the window's life.</summary>
public interface IHostBackend : IDisposable
{
    bool ShouldClose { get; }

    IAudioBackend Audio { get; }

    /// <summary>Waits until the coming frame is due (the frame rate's pace); outside the frame's measured time.</summary>
    void WaitForNextFrame();

    /// <summary>Fills the input of the coming frame, the window's focus included.</summary>
    void PollInput(InputState into);

    /// <summary>Real seconds the coming frame covers.</summary>
    double NextFrameTime();

    /// <summary>Starts drawing a frame; null when this host draws nothing.</summary>
    IGraphics? BeginDraw();

    void EndDraw();

    /// <summary>Saves the next frame drawn as a PNG; false when this host draws nothing.</summary>
    bool RequestScreenshot(string path);
}
