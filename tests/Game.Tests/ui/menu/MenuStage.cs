/// <summary>The real main menu, with an empty stand-in for the game scene it leads to.</summary>
internal static class MenuStage
{
    public static void Start(HeadlessHost host, int frames = 30, params Action[] startupHooks)
    {
        TestPush.KeepTagsInMemory();
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        TestScenes.Register<GameInstaller>(SceneNames.Game);
        host.Start(SceneNames.MainMenu, startupHooks);
        host.Step(frames);
    }

    public static T Find<T>() where T : Component => GameObject.FindFirstObjectByType<T>() ?? throw new InvalidOperationException("the menu has no " + typeof(T).Name);
}
