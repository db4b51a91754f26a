namespace Frostclimb.Engine;

/// <summary>A named node of a scene: an active flag, a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;
    internal bool activeInHierarchy = true;
    internal Scene scene;

    /// <summary>Creates an object at the root of the scene being built or, outside a build, the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        scene = SceneManager.SceneForNewObjects;
        scene.AddRoot(this);
        World.MarkOrderDirty();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public Scene Scene => scene;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        World.RefreshActive(this);
    }

    /// <summary>Attaches a new component; outside a build its <c>Awake</c> and <c>OnEnable</c> run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Attaches a component made by the caller (so its fields can be set before <c>Awake</c> in a build).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.MoveToScene(SceneManager.Persistent);
    }

    /// <summary>The first active object of any loaded scene with this name, in tree order.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.loaded)
            foreach (var root in scene.roots)
            {
                var found = FindIn(root, name);
                if (found != null) return found;
            }
        return null;
    }

    private static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.children)
        {
            var found = FindIn(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an active object of any loaded scene, in tree order.</summary>
    public static T? FindFirstObjectByType<T>() where T : class
    {
        foreach (var scene in SceneManager.loaded)
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every component of type T on active objects of loaded scenes, persistent ones first, in tree order.</summary>
    public static void FindObjectsByType<T>(List<T> into) where T : class
    {
        foreach (var scene in SceneManager.loaded)
            foreach (var root in scene.roots)
                root.GetComponentsInChildren(into);
    }

    /// <summary>Builds a template's object tree whole, then runs its creation hooks.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        World.Instantiate(template, parent, null, null);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, float rotation, Transform? parent = null) =>
        World.Instantiate(template, parent, position, rotation);

    internal void MoveToScene(Scene target)
    {
        if (scene == target) return;
        if (Transform.Parent == null) scene.RemoveRoot(this);
        SetSceneRecursive(target);
        if (Transform.Parent == null) target.AddRoot(this);
        // An inactive object is in none of the frame's lists, so moving it changes none of them.
        if (activeInHierarchy) World.MarkOrderDirty();
    }

    internal void SetSceneRecursive(Scene target)
    {
        scene = target;
        foreach (var child in Transform.children) child.GameObject.SetSceneRecursive(target);
    }

    private void Attach(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("The component is attached already.");
        component.GameObject = this;
        components.Add(component);
        World.OnComponentAdded(component);
    }

    public override string ToString() => Name;
}
