using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// The game scene's kept template instances, one pool per template: the field's cells and items,
/// the fireballs, their explosions, the super-jump burst and a crystal's splinters come back again
/// and again, so they are reused instead of being built and destroyed each time. The manager
/// lives with its scene's container.
/// </summary>
public class ScenePool : AbstractManager
{
    private readonly Dictionary<Template, TemplatePool> pools = new();

    protected override void OnInit()
    {
    }

    /// <summary>The pool of the current scene for <paramref name="template"/>, made on first use.</summary>
    public static TemplatePool For(Template template)
    {
        var manager = Toolbox.GetManager<ScenePool>();
        if (!manager.Exists()) manager = Toolbox.AddManager<ScenePool>();
        return manager!.PoolOf(template);
    }

    /// <summary>Builds an instance ahead, so the first effect of its kind in play builds nothing.</summary>
    public static void Warm(Template template, int count = 1) => For(template).Warm(count);

    public static GameObject Spawn(Template template, Vector3 position, float rotation, Transform? parent = null) =>
        For(template).Spawn(position, rotation, parent);

    /// <summary>Takes an effect back after <paramref name="delaySeconds"/>; one that came from no pool is destroyed then.</summary>
    public static void Release(GameObject effect, float delaySeconds = 0f)
    {
        var manager = Toolbox.GetManager<ScenePool>();
        // The pairs, not the values: the first look at a dictionary's values builds an object for them.
        if (manager.Exists())
            foreach (var (_, pool) in manager!.pools)
                if (pool.Owns(effect))
                {
                    pool.Release(effect, delaySeconds);
                    return;
                }
        Destroy(effect, delaySeconds);
    }

    private TemplatePool PoolOf(Template template)
    {
        if (!pools.TryGetValue(template, out var pool)) pools[template] = pool = new TemplatePool(template);
        return pool;
    }
}
