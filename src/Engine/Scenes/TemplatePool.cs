using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>
/// Instances of one template kept for reuse, for short-lived effects made again and again:
/// <see cref="Spawn"/> hands out an idle instance (or builds one when all are out), placed and
/// with its animations back at their start; <see cref="Release"/> takes it back after a delay,
/// at the same moment <see cref="EngineObject.Destroy(EngineObject?, float)"/> would have
/// destroyed it, by deactivating it. Instances die with their scene and are then forgotten,
/// unless the pool is a <see cref="Lasting"/> one.
/// </summary>
public sealed class TemplatePool
{
    private static readonly Predicate<GameObject> isGone = obj => obj.IsDestroyed;
    private static readonly Dictionary<Template, TemplatePool> lasting = new();

    private readonly List<GameObject> instances = new();
    private readonly List<GameObject> idle = new();
    private readonly HashSet<GameObject> releasing = new(8);
    private readonly List<Animator> animators = new();
    private readonly List<IEntersScenes> entering = new();
    // Instances taken back when their scene ended, which must meet the next scene before they serve.
    private readonly HashSet<GameObject> fromEndedScene = new();
    private readonly bool outlivesScenes;
    // The root's place, turn and scale as the template builds it, which a reused instance gets back.
    private Vector3 builtPosition;
    private float builtRotation;
    private Vector3 builtScale = Vector3.One;

    public TemplatePool(Template template) => Template = template;

    private TemplatePool(Template template, bool outlivesScenes) : this(template) => this.outlivesScenes = outlivesScenes;

    public Template Template { get; }

    /// <summary>
    /// The process's pool for <paramref name="template"/> whose instances outlive scene loads:
    /// when the active scene ends they are all taken back and kept switched off, so a scene built
    /// again reuses them instead of building them anew. Their <see cref="IEntersScenes"/> parts
    /// are told of the new scene when it warms the pool, or else when they first serve in it.
    /// Components and objects a scene added to an instance are that scene's: they are destroyed
    /// as it ends, and the instance is kept as its template built it.
    /// </summary>
    public static TemplatePool Lasting(Template template)
    {
        if (!lasting.TryGetValue(template, out var pool)) lasting[template] = pool = new TemplatePool(template, outlivesScenes: true);
        return pool;
    }

    /// <summary>Live instances, out or idle.</summary>
    public int Count
    {
        get
        {
            ForgetDestroyed();
            return instances.Count;
        }
    }

    /// <summary>Builds idle instances until at least <paramref name="count"/> are idle, and readies those kept from an ended scene for this one.</summary>
    public void Warm(int count)
    {
        ForgetDestroyed();
        // Instances kept from an ended scene meet this one now, while it loads, rather than one by
        // one in play, where what they find (a list of listeners, say) would grow.
        foreach (var instance in fromEndedScene) EnterScene(instance);
        fromEndedScene.Clear();
        if (idle.Count >= count) return;
        // Built ahead on a random source of their own, so warming a pool never changes what play draws.
        SharedRandom.Aside(() =>
        {
            while (idle.Count < count) Deactivate(Build(null, null, null));
        });
    }

    /// <summary>An instance placed as <see cref="GameObject.Instantiate(Template, Vector3, float, Transform?)"/> places a new one.</summary>
    public GameObject Spawn(Vector3 position, float rotation, Transform? parent = null)
    {
        var reused = TakeIdle(parent);
        if (reused == null) return Build(position, rotation, parent);
        reused.Transform.Position = position;
        reused.Transform.Rotation = rotation;
        return Ready(reused);
    }

    // The last idle instance, moved under parent; null when none is left.
    private GameObject? TakeIdle(Transform? parent)
    {
        while (idle.Count > 0)
        {
            var reused = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (reused.IsDestroyed) continue;
            reused.Transform.SetParent(parent, worldPositionStays: false);
            // A lasting one handed out at a root while a scene is built joins it, as a new one would; in
            // play it serves from the scene it waits in, so the playing scene's list of roots never grows.
            if (parent == null && outlivesScenes && SceneManager.IsBuilding) reused.MoveToScene(SceneManager.SceneForNewObjects);
            return reused;
        }
        ForgetDestroyed();
        return null;
    }

    private GameObject Ready(GameObject reused)
    {
        reused.Transform.LocalScale = builtScale;
        if (fromEndedScene.Remove(reused)) EnterScene(reused);
        reused.SetActive(true);
        RestartAnimations(reused);
        return reused;
    }

    /// <summary>An instance placed as <see cref="GameObject.Instantiate(Template, Transform?)"/> places a new one: where the template puts it in <paramref name="parent"/>.</summary>
    public GameObject Spawn(Transform? parent)
    {
        var reused = TakeIdle(parent);
        if (reused == null) return Build(null, null, parent);
        reused.Transform.LocalPosition = builtPosition;
        reused.Transform.LocalRotation = builtRotation;
        return Ready(reused);
    }

    /// <summary>True for an instance this pool made that has not been destroyed.</summary>
    public bool Owns(GameObject obj) => !obj.IsDestroyed && instances.Contains(obj);

    /// <summary>Takes an instance back at the end of the frame in which <paramref name="delaySeconds"/> of game time have passed.</summary>
    public void Release(GameObject instance, float delaySeconds = 0f)
    {
        if (!Owns(instance)) throw new ArgumentException($"\"{instance.Name}\" did not come from the pool of \"{Template.Name}\".", nameof(instance));
        // A second release before the first has taken place changes nothing, as a second destruction would.
        if (!releasing.Add(instance)) return;
        World.QueueRelease(instance, this, delaySeconds);
    }

    /// <summary>
    /// Switches off a part of an instance (an item on a reused cell) at the end of the frame, as
    /// destroying it would remove it then; whoever reuses the instance switches it on again.
    /// </summary>
    public static void Hide(GameObject part) => World.QueueHide(part);

    internal void TakeBack(GameObject instance)
    {
        // A release still waiting when the scene ended was settled then.
        if (!releasing.Remove(instance) || instance.IsDestroyed) return;
        Deactivate(instance);
    }

    /// <summary>The lasting pool that made <paramref name="obj"/>, if one did and it lives.</summary>
    public static TemplatePool? OwnerOf(GameObject obj)
    {
        // Walked as pairs: the dictionary's value collection is an object made on first use.
        foreach (var (_, pool) in lasting)
            if (pool.Owns(obj)) return pool;
        return null;
    }

    /// <summary>Called as the active scene ends, before its objects are destroyed.</summary>
    internal static void KeepLastingInstances()
    {
        foreach (var (_, pool) in lasting) pool.KeepAll();
    }

    internal static void ForgetLasting() => lasting.Clear();

    // Every instance back to idle in the persistent scene, in the order they were built, as a fresh
    // pool would hand them out; what they were doing stops as it would at their destruction.
    private void KeepAll()
    {
        ForgetDestroyed();
        idle.Clear();
        releasing.Clear();
        World.ForgetReleases(this);
        foreach (var instance in instances)
        {
            StopSequences(instance);
            Deactivate(instance);
            DestroySceneParts(instance);
            fromEndedScene.Add(instance);
        }
    }

    // Walked without a list, as the instance may hold a whole field of cells kept by other pools.
    private static void StopSequences(GameObject obj)
    {
        foreach (var c in obj.components)
            if (!c.destroyed) Sequencer.StopAll(c);
        foreach (var child in obj.Transform.children) StopSequences(child.GameObject);
    }

    // Switched off already, so what goes hears only its destruction, as with the rest of its scene.
    private static void DestroySceneParts(GameObject obj)
    {
        var components = obj.components;
        for (int i = components.Count - 1; i >= 0; i--)
            if (!components[i].keptWithInstance) World.DestroyNow(components[i]);
        var children = obj.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (child.keptWithInstance) DestroySceneParts(child);
            else World.DestroyNow(child);
        }
    }

    private static void MarkKept(GameObject obj)
    {
        obj.keptWithInstance = true;
        foreach (var c in obj.components) c.keptWithInstance = true;
        foreach (var child in obj.Transform.children) MarkKept(child.GameObject);
    }

    private void EnterScene(GameObject instance)
    {
        instance.GetComponentsInChildren(entering, includeInactive: true);
        foreach (var part in entering) part.EnterScene();
        entering.Clear();
    }

    private GameObject Build(Vector3? position, float? rotation, Transform? parent)
    {
        var made = World.Instantiate(Template, parent, position, rotation);
        if (instances.Count == 0) builtScale = made.Transform.LocalScale;
        // Only an instance left where the template puts it tells that place.
        if (position == null) builtPosition = made.Transform.LocalPosition;
        if (rotation == null) builtRotation = made.Transform.LocalRotation;
        instances.Add(made);
        if (outlivesScenes) MarkKept(made);
        // Room to take every instance back and restart its animations, so reusing them never grows a list.
        if (idle.Capacity < instances.Capacity) idle.Capacity = instances.Capacity;
        releasing.EnsureCapacity(instances.Count);
        fromEndedScene.EnsureCapacity(instances.Count);
        made.GetComponentsInChildren(animators, includeInactive: true);
        animators.Clear();
        return made;
    }

    // Idle instances wait at their scene's root, so whatever they were attached to can go without
    // them; a lasting pool's wait in the persistent scene, so taking one back in play never grows
    // the playing scene's list of roots.
    private void Deactivate(GameObject instance)
    {
        instance.SetActive(false);
        if (outlivesScenes) instance.MoveToScene(SceneManager.Persistent);
        instance.Transform.SetParent(null, worldPositionStays: false);
        idle.Add(instance);
    }

    // An effect seen again starts from its first frame, as a new one wakes into its first state.
    private void RestartAnimations(GameObject instance)
    {
        instance.GetComponentsInChildren(animators, includeInactive: true);
        foreach (var animator in animators) animator.Restart();
        animators.Clear();
    }

    private void ForgetDestroyed()
    {
        instances.RemoveAll(isGone);
        idle.RemoveAll(isGone);
        releasing.RemoveWhere(isGone);
        fromEndedScene.RemoveWhere(isGone);
    }
}
