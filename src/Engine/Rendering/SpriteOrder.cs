namespace Frostclimb.Engine;

/// <summary>
/// The enabled sprite renderers in draw order (sorting order, then the order they were enabled),
/// kept from frame to frame: only renderers enabled or given another sorting order since the last
/// frame are taken out, sorted among themselves and merged back, so a frame in which little
/// changes costs one pass over the list.
/// </summary>
internal static class SpriteOrder
{
    private static readonly Comparison<SpriteRenderer> compare = (a, b) => Before(a, b) ? -1 : Before(b, a) ? 1 : 0;
    private static SpriteRenderer[] ordered = new SpriteRenderer[512];
    // As large as the order itself, so a frame in which every sprite changes does not grow them.
    private static SpriteRenderer[] changed = new SpriteRenderer[512];
    private static SpriteRenderer[] moved = new SpriteRenderer[512];
    private static int count;
    private static int changedCount;
    private static bool removedAny;
    private static int nextSequence;

    /// <summary>The renderers in draw order after <see cref="Refresh"/>; the first <see cref="Count"/> count.</summary>
    internal static SpriteRenderer[] Ordered => ordered;

    internal static int Count => count;

    internal static void Add(SpriteRenderer r)
    {
        r.sequence = nextSequence++;
        r.listed = true;
        MarkChanged(r);
    }

    internal static void Remove(SpriteRenderer r)
    {
        r.listed = false;
        if (r.inOrder) removedAny = true;
    }

    /// <summary>The renderer's sorting order changed.</summary>
    internal static void Reorder(SpriteRenderer r)
    {
        if (r.listed) MarkChanged(r);
    }

    /// <summary>Brings the order up to date with this frame's changes.</summary>
    internal static void Refresh()
    {
        if (changedCount == 0 && !removedAny) return;
        int kept = 0, movedCount = 0;
        EnsureCapacity(ref moved, changedCount);
        // One pass: the unchanged stay in place; the changed leave in their old order, which is
        // usually close to their new one (a field scrolling changes every order by the same step).
        for (int i = 0; i < count; i++)
        {
            var r = ordered[i];
            ordered[i] = null!;
            if (!r.listed || r.changed)
            {
                r.inOrder = false;
                if (r.listed) moved[movedCount++] = r;
                r.changed = false;
                continue;
            }
            ordered[kept++] = r;
        }
        // The newly enabled come after, in the order they were enabled.
        for (int i = 0; i < changedCount; i++)
        {
            var r = changed[i];
            changed[i] = null!;
            if (r.changed && r.listed) moved[movedCount++] = r;
            r.changed = false;
        }
        changedCount = 0;
        removedAny = false;
        Sort(moved, movedCount);
        count = Merge(kept, movedCount);
    }

    internal static void Reset()
    {
        for (int i = 0; i < count; i++) ordered[i].inOrder = false;
        for (int i = 0; i < changedCount; i++) changed[i].changed = false;
        Array.Clear(ordered, 0, count);
        Array.Clear(changed, 0, changedCount);
        count = changedCount = 0;
        removedAny = false;
        nextSequence = 0;
    }

    private static bool Before(SpriteRenderer a, SpriteRenderer b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.sequence < b.sequence);

    private static void MarkChanged(SpriteRenderer r)
    {
        if (r.changed) return;
        r.changed = true;
        EnsureCapacity(ref changed, changedCount + 1);
        changed[changedCount++] = r;
    }

    // Insertion sort, which is linear on a list that is nearly in order; a list far from it goes to
    // the general sort instead (the keys are unique, so its order is the same).
    private static void Sort(SpriteRenderer[] items, int n)
    {
        long budget = 8L * n + 64;
        for (int i = 1; i < n; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && Before(item, items[j]))
            {
                items[j + 1] = items[j];
                j--;
                if (--budget < 0)
                {
                    items[j + 1] = item;
                    items.AsSpan(0, n).Sort(compare);
                    return;
                }
            }
            items[j + 1] = item;
        }
    }

    // Merges the moved (sorted) into the kept (sorted), from the back, in place.
    private static int Merge(int kept, int movedCount)
    {
        int total = kept + movedCount;
        EnsureCapacity(ref ordered, total);
        int a = kept - 1, b = movedCount - 1;
        for (int k = total - 1; b >= 0; k--)
        {
            if (a >= 0 && Before(moved[b], ordered[a])) ordered[k] = ordered[a--];
            else
            {
                var r = moved[b];
                moved[b--] = null!;
                r.inOrder = true;
                ordered[k] = r;
            }
        }
        return total;
    }

    private static void EnsureCapacity(ref SpriteRenderer[] items, int needed)
    {
        if (items.Length >= needed) return;
        Array.Resize(ref items, Math.Max(needed, items.Length * 2));
    }
}
