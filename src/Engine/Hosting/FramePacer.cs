using System.Diagnostics;

namespace Frostclimb.Engine;

/// <summary>Holds frames to a target rate: sleeps through most of the wait and spins the last moment, so the pace stays even.</summary>
internal sealed class FramePacer
{
    private const double SpinSeconds = 0.002;
    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Returns once a frame's share of a second has passed since the last call; at once for 0 or less.</summary>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond > 0)
        {
            double due = 1.0 / framesPerSecond;
            double left;
            while ((left = due - Stopwatch.GetElapsedTime(frameStart).TotalSeconds) > 0)
            {
                if (left > SpinSeconds) Thread.Sleep(1);
                else Thread.SpinWait(20);
            }
        }
        frameStart = Stopwatch.GetTimestamp();
    }
}
