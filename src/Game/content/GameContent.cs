using Frostclimb.Engine;

/// <summary>Everything the game registers with the engine before the first scene: scenes, templates and start-up hooks.</summary>
public static class GameContent
{
    /// <summary>The scene a normal start begins with.</summary>
    public const string FirstScene = SceneNames.Preloader;

    /// <summary>Hooks that run before the first scene's objects exist, in no fixed order.</summary>
    public static IReadOnlyList<Action> StartupHooks => [StaticInstaller.Init, SoundManager.LoadSoundSettings, KeyBindings.Apply, TextSizeSetting.Follow];

    /// <summary>The data assets read on the way to the main menu.</summary>
    public static IReadOnlyList<Type> StartupDataTypes =>
    [
        typeof(ServiceSettings), typeof(AdSettings), typeof(LocalAdNetworkSettings), typeof(SoundAsset), typeof(PrefabAssetRunInstaller),
        typeof(GameSettings), typeof(LocalisationTable), typeof(SkinsAsset), typeof(PromptSettings),
    ];

    /// <param name="splashSeconds">How long the splash stays; 0 goes on to the main menu in the next frame (start-up measurements).</param>
    public static void Register(float splashSeconds = PreloaderScene.TimeOut)
    {
        SoundTemplates.Register();
        WindowTemplates.Register();
        MenuTemplates.Register();
        UiPreviewScenes.Register();
        SceneManager.Register(SceneNames.Preloader, scene => PreloaderScene.Build(scene, splashSeconds));
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(GameScene.Name, GameScene.Build);
        SceneManager.Register(Frostclimb.Engine.UI.Demo.KitDemo.SceneName, Frostclimb.Engine.UI.Demo.KitDemo.BuildScene);
    }
}
