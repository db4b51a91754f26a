using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// One move of the laser line, reused from move to move: a straight slide from where the line
/// stands to the target in the given game seconds, one step a frame, as
/// <see cref="Tools.ToPosition"/> moves things. Moves overlap, so each has its own.
/// </summary>
public sealed class LineSlideSequence(Transform line) : ReusableSequence
{
    private Vector3 start;
    private Vector3 target;
    private float seconds;
    private float endTime;
    private float progress;
    private bool begun;

    public LineSlideSequence Restart(Vector3 to, float duration)
    {
        Rewind();
        target = to;
        seconds = duration;
        begun = false;
        return this;
    }

    protected override bool Step()
    {
        if (!begun)
        {
            begun = true;
            start = line.Position;
            endTime = Time.Elapsed + seconds;
            progress = 0f;
        }
        if (progress <= 1f)
        {
            progress = 1f - (endTime - Time.Elapsed) / seconds;
            line.Position = Vector3.Lerp(start, target, Math.Clamp(progress, 0f, 1f));
            return true;
        }
        line.Position = target;
        return false;
    }
}
