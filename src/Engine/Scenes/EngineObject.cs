namespace Frostclimb.Engine;

/// <summary>Base of everything that lives in a scene and can be destroyed.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;
    // Built by a lasting pool with its instance; what a scene adds to a kept instance is not.
    internal bool keptWithInstance;

    /// <summary>True once the deferred destruction has taken place.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroys at the end of this frame; the object still counts until then.</summary>
    public static void Destroy(EngineObject? obj) => World.QueueDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => World.QueueDestroy(obj, delaySeconds);
}
