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

    /// <summary>The faces of the font the splash and the main menu draw.</summary>
    public static IReadOnlyCollection<FontStyle> FirstScreenFaces => [FontStyle.Regular, FontStyle.Bold];

    /// <summary>The pictures (or folders of them, under art/) the splash and the main menu draw, the skin carousel's included.</summary>
    public static IReadOnlyList<string> FirstScreenPictures =>
    [
        "UI/Logo.png", "UI/Bar_Back.png", "UI/Bar_Fill.png", "Game/Background_0.png", "UI/Panel.png", "UI/Settings.png",
        "UI/Arrow_Left.png", "UI/Arrow_Right.png", "UI/Button_Play.png", "UI/Button_Normal.png", "UI/Button_Select.png",
        "UI/Button_Disabled.png", "UI/SelectedMarker.png", "UI/Coin_Gold.png", "UI/Coin_Soft.png", "Skins/Game", "Skins/Shop/Disabled",
    ];

    /// <param name="splashSeconds">How long the splash stays; 0 goes on to the main menu in the next frame (start-up measurements).</param>
    public static void Register(float splashSeconds = PreloaderScene.TimeOut)
    {
        Assets.DataReaders = GameDataReaders.Default;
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
