/// <summary>The load state of one advertisement of the local network; read by the game's thread, changed by the network's.</summary>
internal sealed class LocalAdUnit
{
    private readonly object gate = new();
    private bool loading;
    private bool loaded;

    /// <summary>What the load under way is called and whom it answers; set before it is scheduled.</summary>
    public (string What, Action<string?> Done) Pending;

    /// <summary>The network's answer to this unit's loads, made once so a request allocates none.</summary>
    public Action? Answer;

    public bool IsLoaded
    {
        get { lock (gate) return loaded; }
    }

    /// <summary>False when a load is already under way; one load at a time.</summary>
    public bool TryBeginLoad()
    {
        lock (gate)
        {
            if (loading) return false;
            loading = true;
            return true;
        }
    }

    /// <summary>A failed reload keeps what was loaded before (a banner keeps its last advertisement).</summary>
    public void EndLoad(bool success)
    {
        lock (gate)
        {
            loading = false;
            loaded |= success;
        }
    }

    /// <summary>Takes the loaded advertisement for showing; false when there is none.</summary>
    public bool TryConsume()
    {
        lock (gate)
        {
            if (!loaded) return false;
            loaded = false;
            return true;
        }
    }
}
