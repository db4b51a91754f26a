using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// A timed straight move, reused from move to move: from where the object stands to the target
/// in the given game seconds, one step a frame, as <see cref="Tools.ToPosition"/> moves things,
/// then the arrival call, if any. The laser line's moves and the fireball's flight use it.
/// </summary>
public sealed class SlideSequence(Transform moved, Action? arrived = null) : ReusableSequence
{
    private Vector3 start;
    private Vector3 target;
    private float seconds;
    private float endTime;
    private float progress;
    private bool begun;

    public SlideSequence Restart(Vector3 to, float duration)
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
            start = moved.Position;
            endTime = Time.Elapsed + seconds;
            progress = 0f;
        }
        if (progress <= 1f)
        {
            progress = 1f - (endTime - Time.Elapsed) / seconds;
            moved.Position = Vector3.Lerp(start, target, Math.Clamp(progress, 0f, 1f));
            return true;
        }
        moved.Position = target;
        arrived?.Invoke();
        return false;
    }
}
