namespace Frostclimb.Engine;

/// <summary>
/// Reusable sequences of one kind: hands out one that is not busy, making a new one only when
/// all are, so sequences that overlap each get their own. One stopped from outside (its object
/// deactivated) stays busy and is never handed out again; the pool makes another in its place.
/// </summary>
public sealed class SequencePool<T>(Func<T> create) where T : ReusableSequence
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    /// <summary>A sequence that is not running; the caller restarts it before starting it.</summary>
    public T Free()
    {
        foreach (var item in items)
            if (!item.IsBusy) return item;
        var made = create();
        items.Add(made);
        return made;
    }

    /// <summary>
    /// Frees every sequence, those stopped from outside included, for a pool that outlives the
    /// object that ran them: once that object has gone, none of them runs.
    /// </summary>
    public void FreeAll()
    {
        foreach (var item in items) item.Abandon();
    }

    /// <summary>Makes sequences ahead until the pool holds <paramref name="count"/>, so that many can overlap without one being made in play.</summary>
    public void Warm(int count)
    {
        if (items.Capacity < count) items.Capacity = count;
        while (items.Count < count) items.Add(create());
    }
}
