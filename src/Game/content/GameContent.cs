using Frostclimb.Engine;

/// <summary>Everything the game registers with the engine before the first scene: scenes, templates and start-up hooks.</summary>
public static class GameContent
{
    /// <summary>The scene a normal start begins with.</summary>
    public const string FirstScene = SceneNames.Preloader;

    /// <summary>Hooks that run before the first scene's objects exist, in no fixed order.</summary>
    public static IReadOnlyList<Action> StartupHooks => [StaticInstaller.Init, SoundManager.LoadSoundSettings];

    public static void Register()
    {
        SoundTemplates.Register();
        WindowTemplates.Register();
        MenuTemplates.Register();
        UiPreviewScenes.Register();
        SceneManager.Register(SceneNames.Preloader, PreloaderScene.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(Frostclimb.Engine.UI.Demo.KitDemo.SceneName, Frostclimb.Engine.UI.Demo.KitDemo.BuildScene);
    }
}
