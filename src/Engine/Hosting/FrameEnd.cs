namespace Frostclimb.Engine;

/// <summary>
/// Work put off to the end of the running frame and done there once, however often it was asked
/// for during the frame (the saved profile written once, not after every change); asked for
/// outside a frame, it is done at once.
/// </summary>
public static class FrameEnd
{
    private static readonly List<Action> queued = new(4);
    private static bool inFrame;

    /// <summary>Does <paramref name="work"/> at the end of this frame, once; pass the same delegate each time.</summary>
    public static void Once(Action work)
    {
        if (!inFrame)
        {
            work();
            return;
        }
        if (!queued.Contains(work)) queued.Add(work);
    }

    internal static void Begin() => inFrame = true;

    /// <summary>Ends the frame: the queued work runs, each failing alone.</summary>
    internal static void Finish()
    {
        inFrame = false;
        for (int i = 0; i < queued.Count; i++)
        {
            try { queued[i](); }
            catch (Exception e) { Debug.LogError($"[GameHost] Work at the end of the frame failed: {e}"); }
        }
        queued.Clear();
    }

    internal static void Reset()
    {
        inFrame = false;
        queued.Clear();
    }
}
