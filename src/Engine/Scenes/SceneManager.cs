namespace Frostclimb.Engine;

/// <summary>Scenes registered by name and loaded at the end of the frame; one scene holds the objects that survive loads.</summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    internal static readonly List<Scene> loaded = new(2);
    private static Scene? building;
    private static string? pendingLoad;

    static SceneManager() => ResetState();

    /// <summary>Called with each scene after it has been built and its creation hooks have run.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static Scene Persistent { get; private set; } = null!;

    public static Scene ActiveScene { get; private set; } = null!;

    /// <summary>The persistent scene first, then the active one.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    public static IReadOnlyCollection<string> RegisteredScenes => builders.Keys;

    public static bool IsLoadPending => pendingLoad != null;

    internal static Scene SceneForNewObjects => building ?? ActiveScene;

    internal static bool IsBuilding => building != null;

    /// <summary>Registers the function that builds a scene's objects, with their fields, by name.</summary>
    public static void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Asks for the scene to be loaded at the end of this frame; an unknown name is refused with an error line.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Debug.LogError($"[SceneManager] No scene named \"{name}\"");
            return;
        }
        pendingLoad = name;
    }

    public static void ReloadActiveScene() => LoadScene(ActiveScene.Name);

    /// <summary>Unloads the active scene and builds <paramref name="name"/> right now; the host calls it at the frame's end.</summary>
    internal static void PerformPendingLoad()
    {
        if (pendingLoad == null) return;
        string name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    internal static void LoadNow(string name)
    {
        var old = ActiveScene;
        TemplatePool.KeepLastingInstances();
        World.DestroySceneNow(old);
        loaded.Remove(old);

        var scene = new Scene(name);
        ActiveScene = scene;
        loaded.Add(scene);
        building = scene;
        World.BeginBuild();
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            Debug.LogError($"[SceneManager] Building scene \"{name}\" failed: {e}");
        }
        finally
        {
            building = null;
            World.EndBuild();
        }
        SceneLoaded?.Invoke(scene);
    }

    internal static void ResetState()
    {
        builders.Clear();
        loaded.Clear();
        pendingLoad = null;
        building = null;
        SceneLoaded = null;
        TemplatePool.ForgetLasting();
        Persistent = new Scene(PersistentSceneName);
        ActiveScene = new Scene("");
        loaded.Add(Persistent);
        loaded.Add(ActiveScene);
    }
}
