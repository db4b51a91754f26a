using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The game's kept template instances, one pool per template: the field's cells and items, the
/// fireballs, their explosions, the super-jump burst and a crystal's splinters come back again
/// and again, so they are reused instead of being built and destroyed each time. The pools
/// outlive the game scene, so a restarted run builds none of them again.
/// </summary>
public static class ScenePool
{
    /// <summary>The pool for <paramref name="template"/>, made on first use.</summary>
    public static TemplatePool For(Template template) => TemplatePool.Lasting(template);

    /// <summary>Builds an instance ahead, so the first effect of its kind in play builds nothing.</summary>
    public static void Warm(Template template, int count = 1) => For(template).Warm(count);

    public static GameObject Spawn(Template template, Vector3 position, float rotation, Transform? parent = null) =>
        For(template).Spawn(position, rotation, parent);

    /// <summary>Takes an effect back after <paramref name="delaySeconds"/>; one that came from no pool is destroyed then.</summary>
    public static void Release(GameObject effect, float delaySeconds = 0f)
    {
        if (TemplatePool.OwnerOf(effect) is TemplatePool pool) pool.Release(effect, delaySeconds);
        else EngineObject.Destroy(effect, delaySeconds);
    }
}
