using Frostclimb.Engine;

/// <summary>
/// The service container of a scene. It sets up before every other component of its scene:
/// it becomes the current container, runs the scene's installer, registers every manager
/// present and gives the scene its own timer manager.
/// </summary>
public class Toolbox : Component
{
    public static Toolbox? Instance;
    public static Dictionary<Type, AbstractManager> managers = new();
    private static readonly List<AbstractManager> present = new();

    public List<AbstractManager> sceneInstManagers = new();
    public AbstractInstaller? installer;
    public List<object> scriptables = new();

    protected override int ExecutionOrder => -100000;

    public static T? GetManager<T>() where T : AbstractManager =>
        managers.TryGetValue(typeof(T), out var manager) ? (T)manager : null;

    /// <summary>Creates a manager on a child of the current container, so it is destroyed with the scene.</summary>
    public static T AddManager<T>() where T : AbstractManager, new()
    {
        var holder = new GameObject(typeof(T).Name);
        if (Instance.Exists()) holder.Transform.SetParent(Instance.Transform, false);
        var manager = holder.AddComponent<T>();
        manager.Init();
        managers[typeof(T)] = manager;
        return manager;
    }

    public T? GetBind<T>() where T : class => installer?.GetBind<T>();

    /// <summary>The first data asset of the scene whose type is exactly T.</summary>
    public T? GetSriptableObject<T>() where T : class
    {
        foreach (var asset in scriptables)
            if (asset.GetType() == typeof(T)) return (T)asset;
        return null;
    }

    protected override void Awake()
    {
        Instance = this;
        if (installer == null) Debug.LogError($"[Toolbox] The scene {SceneManager.ActiveScene.Name} has no installer");
        else installer.Init();

        // Emptied rather than made anew, as the list that finds them: every scene registers about as many.
        managers.Clear();
        GameObject.FindObjectsByType(present);
        foreach (var manager in present)
        {
            sceneInstManagers.Add(manager);
            AddInstManager(manager);
        }
        present.Clear();
        AddManager<TimerManager>();
    }

    private static void AddInstManager(AbstractManager manager)
    {
        managers[manager.GetType()] = manager;
        manager.Init();
    }
}
