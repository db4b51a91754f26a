using Frostclimb.Engine;

/// <summary>Everything the game registers with the engine before the first scene: scenes, templates and start-up hooks.</summary>
public static class GameContent
{
    /// <summary>The scene a normal start begins with.</summary>
    public static string FirstScene => SceneManager.RegisteredScenes.Contains("Preloader") ? "Preloader" : PlaceholderScene.Name;

    /// <summary>Hooks that run before the first scene's objects exist, in no fixed order.</summary>
    public static IReadOnlyList<Action> StartupHooks => [];

    public static void Register()
    {
        SceneManager.Register(PlaceholderScene.Name, PlaceholderScene.Build);
    }
}
