using System.Collections;

namespace Frostclimb.Engine;

/// <summary>Runs the timed sequences of all components and resumes each when its wait is over.</summary>
internal static class Sequencer
{
    // Play runs about twenty handleless sequences at once; this many are made when the engine
    // starts, so a frame that runs more than ever before still makes none.
    private const int Reserved = 64;

    private static readonly List<Coroutine> running = new(256);
    // Ended sequences that never had a handle, ready for the next start.
    private static readonly Stack<Coroutine> spare = new(Reserved);

    internal static int RunningCount => running.Count;

    internal static void Reset()
    {
        running.Clear();
        // Spare ones hold nothing of an earlier host, so they are kept.
        while (spare.Count < Reserved) spare.Push(new Coroutine());
    }

    /// <summary>Starts a sequence and hands back its handle: always a new one, since whoever holds it may stop or await it later.</summary>
    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine();
        co.Begin(owner, routine, recyclable: false);
        if (CanStart(owner)) Launch(co);
        else co.IsRunning = false;
        return co;
    }

    /// <summary>Starts a sequence without a handle; its bookkeeping goes back to be reused once it ends.</summary>
    internal static void Run(Component owner, IEnumerator routine)
    {
        if (!CanStart(owner)) return;
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine();
        co.Begin(owner, routine, recyclable: true);
        Launch(co);
    }

    private static bool CanStart(Component owner)
    {
        if (owner.IsActiveAndEnabled || !owner.awoken) return true;
        Debug.LogError($"[{owner.GetType().Name}] A sequence cannot start on the inactive object \"{owner.GameObject.Name}\"");
        return false;
    }

    private static void Launch(Coroutine co)
    {
        co.Owner.coroutineCount++;
        running.Add(co);
        Advance(co);
    }

    internal static void StopAll(Component owner)
    {
        if (owner.coroutineCount == 0) return;
        foreach (var co in running)
            if (co.Owner == owner) co.IsRunning = false;
    }

    /// <summary>Resumes sequences waiting for the next frame, for time or for a condition; after the frame's updates.</summary>
    internal static void ResumeAfterUpdate() => Resume(endOfFrame: false);

    /// <summary>Resumes sequences waiting for the end of the frame; after drawing.</summary>
    internal static void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private static void Resume(bool endOfFrame)
    {
        int frame = Time.FrameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (!co.IsRunning || co.wait == Coroutine.WaitKind.EndOfFrame != endOfFrame) continue;
            // A step earlier in this frame already used up its next-frame wait, but not the end of
            // this very frame, which is still to come.
            if (!endOfFrame && co.lastStepFrame == frame) continue;
            if (IsDue(co)) Advance(co);
        }
        Compact();
    }

    private static bool IsDue(Coroutine co)
    {
        switch (co.wait)
        {
            case Coroutine.WaitKind.GameTime: return Time.ElapsedPrecise >= co.resumeAt;
            case Coroutine.WaitKind.RealTime: return Time.RealtimePrecise >= co.resumeAt;
            case Coroutine.WaitKind.Condition:
                try { return co.condition!() == co.conditionValue; }
                catch (Exception e)
                {
                    World.Report(co.Owner, "sequence condition", e);
                    co.IsRunning = false;
                    return false;
                }
            case Coroutine.WaitKind.Sequence: return !co.awaited!.IsRunning;
            default: return true;
        }
    }

    private static void Advance(Coroutine co)
    {
        co.lastStepFrame = Time.FrameCount;
        while (co.IsRunning)
        {
            var top = co.Top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                World.Report(co.Owner, "sequence", e);
                co.IsRunning = false;
                return;
            }
            if (!co.IsRunning) return;
            if (!more)
            {
                if (co.nested is { Count: > 0 }) { co.nested.Pop(); continue; }
                co.IsRunning = false;
                return;
            }
            switch (top.Current)
            {
                case null: co.wait = Coroutine.WaitKind.NextFrame; return;
                case WaitForSeconds w: Wait(co, Coroutine.WaitKind.GameTime, Time.ElapsedPrecise + w.Seconds); return;
                case WaitForSecondsRealtime w: Wait(co, Coroutine.WaitKind.RealTime, Time.RealtimePrecise + w.Seconds); return;
                case WaitForEndOfFrame: co.wait = Coroutine.WaitKind.EndOfFrame; return;
                case WaitUntil u: WaitFor(co, u.Condition, true); return;
                case WaitWhile w: WaitFor(co, w.Condition, false); return;
                case Coroutine other: co.wait = Coroutine.WaitKind.Sequence; co.awaited = other; return;
                case IEnumerator inner: (co.nested ??= new Stack<IEnumerator>(2)).Push(inner); continue;
                default: co.wait = Coroutine.WaitKind.NextFrame; return;
            }
        }
    }

    private static void Wait(Coroutine co, Coroutine.WaitKind kind, double at)
    {
        co.wait = kind;
        co.resumeAt = at;
    }

    private static void WaitFor(Coroutine co, Func<bool> condition, bool value)
    {
        co.wait = Coroutine.WaitKind.Condition;
        co.condition = condition;
        co.conditionValue = value;
    }

    private static void Compact()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var co = running[read];
            if (co.IsRunning)
            {
                running[write++] = co;
                continue;
            }
            co.Owner.coroutineCount--;
            if (co.recyclable)
            {
                co.Clear();
                spare.Push(co);
            }
        }
        if (write < running.Count) running.RemoveRange(write, running.Count - write);
    }
}
