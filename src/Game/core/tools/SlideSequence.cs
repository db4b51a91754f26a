using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// A timed straight move: from where the object stands when it begins to the target in the given
/// game seconds, one step a frame, then the arrival call, if any. <see cref="Tools.ToPosition"/>
/// makes one per move; the laser line and the fireball keep theirs and restart them.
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
