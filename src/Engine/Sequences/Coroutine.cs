using System.Collections;

namespace Frostclimb.Engine;

/// <summary>A running timed sequence; belongs to the component that started it.</summary>
public sealed class Coroutine
{
    // Made only by a sequence that yields another enumerator; most never do.
    internal Stack<IEnumerator>? nested;
    internal IEnumerator routine = null!;
    internal WaitKind wait;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? awaited;
    internal int lastStepFrame = -1;
    // No handle to this sequence was ever given out, so once it ends nobody can still hold it and it is reused.
    internal bool recyclable;

    internal Coroutine()
    {
    }

    public Component Owner { get; private set; } = null!;

    public bool IsRunning { get; internal set; }

    /// <summary>Ends the sequence; it is not resumed again.</summary>
    public void Stop() => IsRunning = false;

    internal IEnumerator Top => nested is { Count: > 0 } ? nested.Peek() : routine;

    internal void Begin(Component owner, IEnumerator routine, bool recyclable)
    {
        Owner = owner;
        this.routine = routine;
        this.recyclable = recyclable;
        IsRunning = true;
        wait = WaitKind.NextFrame;
        lastStepFrame = -1;
    }

    /// <summary>Lets go of everything the ended sequence pointed at, before it waits to be reused.</summary>
    internal void Clear()
    {
        Owner = null!;
        routine = null!;
        nested?.Clear();
        condition = null;
        awaited = null;
    }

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
