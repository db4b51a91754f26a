/// <summary>A menu-like scene with the window layer and its templates, a sound manager that records ids, and whatever the test adds.</summary>
internal static class MenuWindowStage
{
    public const string SceneName = "Windows";

    public static void Register(Action<Toolbox>? fill = null)
    {
        WindowTemplates.Register();
        MenuTemplates.Register();
        TestScenes.Register<MainMenuInstaller>(SceneName, (toolbox, _) =>
        {
            new GameObject("Sound").AddComponent(new SoundManager { soundAsset = TestSounds.GameAsset() });
            WindowLayer.Add(WindowLayer.AddCanvas());
            fill?.Invoke(toolbox);
        });
    }

    public static WindowManager Windows => Toolbox.GetManager<WindowManager>()!;

    public static T? Shown<T>() where T : AbstractWindow => Windows.GetWindow<T>();
}
