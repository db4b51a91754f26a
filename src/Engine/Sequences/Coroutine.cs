using System.Collections;

namespace Frostclimb.Engine;

/// <summary>A running timed sequence; belongs to the component that started it.</summary>
public sealed class Coroutine
{
    // Made only by a sequence that yields another enumerator; most never do.
    internal Stack<IEnumerator>? nested;
    internal IEnumerator routine;
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? awaited;
    internal int lastStepFrame = -1;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Ends the sequence; it is not resumed again.</summary>
    public void Stop() => IsRunning = false;

    internal IEnumerator Top => nested is { Count: > 0 } ? nested.Peek() : routine;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        Condition,
        Sequence,
    }
}
