/// <summary>What a push notification needs from the skin catalogue: whether an id is a skin, and granting it.</summary>
public interface ISkinUnlocker
{
    bool HasSkin(string id);

    /// <summary>Saves ownership of the skin and queues its unlock notice.</summary>
    void UnlockSkin(string id);
}
