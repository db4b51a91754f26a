using Frostclimb.Engine;

/// <summary>
/// Runs once before the first scene: keeps the persistent plain objects, creates the managers
/// that live for the whole run and instantiates the start-up templates.
/// </summary>
public static class StaticInstaller
{
    public static List<object> handles = new();

    public static void Init()
    {
        handles = new List<object>();
        // Loads the save, so everything after this sees the profile.
        AddHandles<SoftCoinsAllHandle>();
        CreateManager<AnalyticManager>();
        CreateManager<AdController>();
        CreateManager<PushManager>().skins = CatalogueSkinUnlocker.Shipped();
        CreateManager<FirebaseManager>();
        CreateManager<FacebookEventsManager>();
        PrefabLoad();
    }

    public static void AddHandles<T>() where T : new()
    {
        foreach (var handle in handles)
            if (handle.GetType() == typeof(T)) return;
        handles.Add(new T()!);
    }

    /// <summary>Creates a manager that survives every scene change; the next container to set up registers it.</summary>
    public static T CreateManager<T>() where T : AbstractManager, new()
    {
        var holder = new GameObject(typeof(T).Name);
        GameObject.DontDestroyOnLoad(holder);
        var manager = holder.AddComponent<T>();
        manager.Init();
        return manager;
    }

    public static void PrefabLoad()
    {
        var asset = Assets.LoadData<PrefabAssetRunInstaller>(PrefabAssetRunInstaller.AssetPath);
        if (asset?.Prefabs == null) return;
        foreach (var path in asset.Prefabs)
        {
            if (string.IsNullOrEmpty(path)) continue;
            if (!TryInstantiate(path)) Debug.LogError("[PrefabAssetRunInstaller] No Instantiate prefab");
        }
    }

    private static bool TryInstantiate(string path)
    {
        var template = Assets.LoadTemplate(path);
        if (template == null) return false;
        try
        {
            GameObject.Instantiate(template);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
