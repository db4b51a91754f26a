using System.Collections;

namespace Frostclimb.Engine;

/// <summary>
/// A hand-written timed sequence that can run again once it has ended, for sequences started so
/// often that a new enumerator each time would be felt. A derived class keeps its own state,
/// calls <see cref="Rewind"/> when it is handed out and does its work step by step in
/// <see cref="Step"/>, setting <see cref="Current"/> to what it waits for, as a
/// <c>yield return</c> would.
/// </summary>
public abstract class ReusableSequence : IEnumerator
{
    /// <summary>Between <see cref="Rewind"/> and its last step; a sequence stopped from outside stays busy.</summary>
    public bool IsBusy { get; private set; }

    public object? Current { get; protected set; }

    public bool MoveNext()
    {
        if (!IsBusy) return false;
        if (Step()) return true;
        IsBusy = false;
        Current = null;
        return false;
    }

    /// <summary>Compiler-made sequences cannot rewind either; the owner rewinds it when it hands it out.</summary>
    public void Reset() => throw new NotSupportedException();

    /// <summary>Marks the sequence busy from its first step on; the derived class resets its own state with it.</summary>
    protected void Rewind()
    {
        IsBusy = true;
        Current = null;
    }

    // Stopped from outside and no longer run by anything: free to be handed out again.
    internal void Abandon()
    {
        IsBusy = false;
        Current = null;
    }

    /// <summary>Does the work up to the next wait and returns true, or returns false when the sequence is over.</summary>
    protected abstract bool Step();
}
