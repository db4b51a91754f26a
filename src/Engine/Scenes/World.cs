using System.Numerics;

namespace Frostclimb.Engine;

/// <summary>
/// The engine's bookkeeping of live components: the tree-ordered list the frame walks,
/// creation hooks deferred while a scene or template is being built, and deferred destruction.
/// </summary>
internal static class World
{
    private static readonly List<Component> order = new(1024);
    private static readonly Stack<List<Component>> spareBatches = new();
    private static readonly List<Component> updaters = new(1024);
    private static readonly List<Component> lateUpdaters = new(256);
    private static readonly List<Component> pendingAwake = new(256);
    private static readonly List<EngineObject> destroyQueue = new(64);
    private static readonly List<DelayedDestroy> delayed = new(64);
    private static readonly Comparison<Component> byExecutionOrder = (a, b) => a.ExecutionOrder.CompareTo(b.ExecutionOrder);
    private static bool orderDirty = true;
    private static int buildDepth;

    /// <summary>Every component of the active objects in tree order, as of the last <see cref="PrepareFrame"/>.</summary>
    internal static List<Component> Order => order;

    /// <summary>The components whose type overrides <c>Update</c>, in tree order.</summary>
    internal static List<Component> Updaters => updaters;

    /// <summary>The components whose type overrides <c>LateUpdate</c>, in tree order.</summary>
    internal static List<Component> LateUpdaters => lateUpdaters;

    /// <summary>The one point where additions and removals reach the lists the frame walks.</summary>
    internal static void PrepareFrame()
    {
        if (orderDirty) RebuildOrder();
    }

    internal static void MarkOrderDirty() => orderDirty = true;

    internal static void Reset()
    {
        order.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        pendingAwake.Clear();
        destroyQueue.Clear();
        delayed.Clear();
        orderDirty = true;
        buildDepth = 0;
    }

    internal static void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost one wakes everything built, lowest execution order first.</summary>
    internal static void EndBuild()
    {
        if (--buildDepth > 0) return;
        if (pendingAwake.Count == 0) return;
        // A batch list of its own, as an Awake may build (and wake) another tree meanwhile; the
        // lists are kept for the next builds, so making a line of cells allocates no bookkeeping.
        var batch = spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>(64);
        batch.AddRange(pendingAwake);
        pendingAwake.Clear();
        // Stable insertion sort: equal orders keep creation order, and most components share one.
        for (int i = 1; i < batch.Count; i++)
        {
            var c = batch[i];
            int order = c.ExecutionOrder;
            int j = i - 1;
            while (j >= 0 && batch[j].ExecutionOrder > order)
            {
                batch[j + 1] = batch[j];
                j--;
            }
            batch[j + 1] = c;
        }
        for (int i = 0; i < batch.Count; i++) Wake(batch[i]);
        batch.Clear();
        spareBatches.Push(batch);
    }

    internal static void OnComponentAdded(Component c)
    {
        orderDirty = true;
        if (buildDepth > 0) pendingAwake.Add(c);
        else Wake(c);
    }

    internal static GameObject Instantiate(Template template, Transform? parent, Vector3? position, float? rotation)
    {
        BeginBuild();
        GameObject? root = null;
        try
        {
            root = new GameObject(template.Name);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays: false);
            template.Build(root);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        catch
        {
            if (root != null) AbandonBuild(root);
            EndBuild();
            throw;
        }
        EndBuild();
        return root;
    }

    private static void AbandonBuild(GameObject root)
    {
        pendingAwake.RemoveAll(c => IsInTree(c.GameObject, root));
        DestroyNow(root);
    }

    private static bool IsInTree(GameObject obj, GameObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    private static void Wake(Component c)
    {
        if (c.awoken || c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        c.awoken = true;
        try { c.Awake(); }
        catch (Exception e) { Report(c, "Awake", e); }
        if (c.IsActiveAndEnabled) Enable(c);
    }

    private static void Enable(Component c)
    {
        if (c.enableCalled) return;
        c.enableCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { Report(c, "OnEnable", e); }
    }

    private static void Disable(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { Report(c, "OnDisable", e); }
    }

    internal static void RefreshEnabled(Component c)
    {
        if (!c.awoken) return;
        if (c.IsActiveAndEnabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Recomputes the hierarchy's active flags below <paramref name="obj"/> and runs the enable and disable hooks that follow.</summary>
    internal static void RefreshActive(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        bool active = obj.ActiveSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (active == obj.activeInHierarchy) return;
        obj.activeInHierarchy = active;
        // The frame's lists hold the active objects only; one switched off stays in them, skipped, until they are next rebuilt.
        if (active) orderDirty = true;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (active)
            {
                if (!c.awoken) { if (buildDepth == 0) Wake(c); }
                else if (c.Enabled) Enable(c);
            }
            else
            {
                Disable(c);
                Sequencer.StopAll(c);
            }
        }
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++) RefreshActive(children[i].GameObject);
    }

    internal static void QueueDestroy(EngineObject? obj, float delay)
    {
        if (obj == null || obj.destroyed || obj.destroyPending) return;
        if (delay > 0)
        {
            delayed.Add(new DelayedDestroy(obj, Time.ElapsedPrecise + delay, null));
            return;
        }
        obj.destroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Hands a pooled instance back to its pool when a destruction asked for now would take place.</summary>
    internal static void QueueRelease(GameObject instance, TemplatePool pool, float delay) =>
        delayed.Add(new DelayedDestroy(instance, Time.ElapsedPrecise + Math.Max(delay, 0f), pool));

    /// <summary>Drops the releases still waiting for <paramref name="pool"/>'s instances, which it has taken back already.</summary>
    internal static void ForgetReleases(TemplatePool pool)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
            if (delayed[i].Pool == pool) delayed.RemoveAt(i);
    }

    /// <summary>Switches a part of a pooled instance off when a destruction asked for now would take place.</summary>
    internal static void QueueHide(GameObject part) => delayed.Add(new DelayedDestroy(part, Time.ElapsedPrecise, null, Hide: true));

    /// <summary>Carries out the destructions asked for this frame (and those whose delay is over).</summary>
    internal static void ProcessDestroys()
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At > Time.ElapsedPrecise) continue;
            var (obj, _, pool, hide) = delayed[i];
            delayed.RemoveAt(i);
            if (hide)
            {
                if (!obj.destroyed) ((GameObject)obj).SetActive(false);
                continue;
            }
            if (pool != null)
            {
                pool.TakeBack((GameObject)obj);
                continue;
            }
            QueueDestroy(obj, 0f);
        }
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
    }

    internal static void DestroySceneNow(Scene scene)
    {
        while (scene.roots.Count > 0) DestroyNow(scene.roots[^1]);
    }

    internal static void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        DisableTree(go);
        DestroyTree(go);
        go.Transform.DetachFromParent();
        orderDirty = true;
    }

    internal static void DestroyNow(Component c)
    {
        if (c.destroyed) return;
        Disable(c);
        Sequencer.StopAll(c);
        if (c.awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { Report(c, "OnDestroy", e); }
        }
        c.destroyed = true;
        c.GameObject.components.Remove(c);
        orderDirty = true;
    }

    private static void DisableTree(GameObject go)
    {
        foreach (var c in go.components)
        {
            Disable(c);
            Sequencer.StopAll(c);
        }
        foreach (var child in go.Transform.children) DisableTree(child.GameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components)
        {
            if (c.awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception e) { Report(c, "OnDestroy", e); }
            }
            c.destroyed = true;
        }
        // Children are destroyed with their parent; walked over a copy, since hooks may reparent
        // them, and the copy is a rented array, so a line of cells leaving allocates nothing.
        var children = go.Transform.children;
        int count = children.Count;
        if (count == 0) return;
        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++) DestroyTree(copy[i].GameObject);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(copy);
        }
    }

    internal static void Report(Component c, string hook, Exception e) =>
        Debug.LogError($"[{c.GetType().Name}] {hook} failed on \"{c.GameObject?.Name}\": {e}");

    private static void RebuildOrder()
    {
        order.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        foreach (var scene in SceneManager.loaded)
            for (int i = 0; i < scene.roots.Count; i++) Visit(scene.roots[i]);
        orderDirty = false;
    }

    /// <summary>The woken components of every loaded object, inactive ones' included, in tree order.</summary>
    internal static void CollectAwoken(List<Component> into)
    {
        into.Clear();
        foreach (var scene in SceneManager.loaded)
            for (int i = 0; i < scene.roots.Count; i++) CollectAwoken(scene.roots[i], into);
    }

    private static void CollectAwoken(GameObject go, List<Component> into)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].awoken && !components[i].destroyed) into.Add(components[i]);
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) CollectAwoken(children[i].GameObject, into);
    }

    // An inactive object (an idle pooled one, a closed window) costs the frame nothing.
    private static void Visit(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            order.Add(c);
            if (c.hooks.HasUpdate) updaters.Add(c);
            if (c.hooks.HasLateUpdate) lateUpdaters.Add(c);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].GameObject);
    }

    // With a pool, the object goes back to it instead of being destroyed.
    // A pool takes the target back; Hide only switches it off.
    private readonly record struct DelayedDestroy(EngineObject Target, double At, TemplatePool? Pool, bool Hide = false);
}
