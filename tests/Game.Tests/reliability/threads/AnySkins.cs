using System.Collections.Concurrent;

/// <summary>A skin catalogue that knows every id and records each unlock with the thread it came on.</summary>
internal sealed class AnySkins : ISkinUnlocker
{
    public ConcurrentQueue<(string id, int thread)> Unlocked { get; } = new();

    public bool HasSkin(string id) => true;

    public void UnlockSkin(string id) => Unlocked.Enqueue((id, Environment.CurrentManagedThreadId));
}
