namespace Frostclimb.Engine.UI;

/// <summary>
/// A list of parameterless handlers (a button's click). Handlers added or removed while it runs
/// take effect from the next call; a failing handler is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] handlers = [];

    public int ListenerCount => handlers.Length;

    public void AddListener(Action handler) => handlers = [.. handlers, handler];

    /// <summary>Removes one registration of the handler (the last one added).</summary>
    public void RemoveListener(Action handler)
    {
        int i = Array.LastIndexOf(handlers, handler);
        if (i < 0) return;
        handlers = [.. handlers.AsSpan(0, i), .. handlers.AsSpan(i + 1)];
    }

    public void RemoveAllListeners() => handlers = [];

    public void Invoke()
    {
        var current = handlers;
        for (int i = 0; i < current.Length; i++)
        {
            try { current[i](); }
            catch (Exception e) { Debug.LogError($"[UI] A handler failed: {e}"); }
        }
    }
}
