/*
 * Runs the preloader scene on a headless host and checks that it hands over to the main menu once
 * its time-out has passed. The scenes are registered before the host starts, and the SceneLoaded
 * handler notes which scene the toolbox's object belongs to at each load.
 */
using Frostclimb.Engine;

public class PreloaderInstallerTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public PreloaderInstallerTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void PreloaderMovesOnToTheMainMenuAfterItsTimeOut()
    {
        var containers = new List<string>();
        TestScenes.Register<PreloaderInstaller>(SceneNames.Preloader, (_, installer) => installer.TimeOut = 1.5f);
        TestScenes.Register<MainMenuInstaller>(SceneNames.MainMenu);
        TestScenes.Register<GameInstaller>(SceneNames.Game);
        SceneManager.SceneLoaded += scene => containers.Add(scene.Name + ":" + Toolbox.Instance?.GameObject.Scene.Name);

        SoundTemplates.Register();
        host.Start(SceneNames.Preloader, StaticInstaller.Init);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == SceneNames.MainMenu, 600));

        // 1.5 + 2/60 is about 1.533, so the menu may not come early or more than two sixtieths of
        // a second late.
        Assert.InRange(Time.Elapsed, 1.5f, 1.5f + 2f / 60f);
        Assert.Equal(new[] { "Preloader:Preloader", "MainMenu:MainMenu" }, containers);
        Assert.Single(StaticInstaller.handles);
        Assert.Empty(profile.Errors);
    }
}
