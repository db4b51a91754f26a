/// <summary>A skin catalogue of the given ids that records each unlock and the thread it came on.</summary>
public sealed class RecordingSkins(params string[] ids) : ISkinUnlocker
{
    public List<(string id, int thread)> Unlocked { get; } = new();

    public bool HasSkin(string id) => ids.Contains(id);

    public void UnlockSkin(string id)
    {
        lock (Unlocked) Unlocked.Add((id, Environment.CurrentManagedThreadId));
    }
}
