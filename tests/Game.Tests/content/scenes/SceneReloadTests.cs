using Frostclimb.Engine;

/// <summary>
/// A scene loaded again builds on what the loads before it left: kept cells, text buffers, clips
/// and lists. A player restarting runs and going back to the menu for half an hour must not find
/// the memory growing with every load.
/// </summary>
public class SceneReloadTests
{
    [Theory]
    // A little above what a load with two seconds of play allocates now (about 52 and 29 KB), and
    // below what it does when the labels' text buffers, the carousel or the settings panel are made anew.
    [InlineData(SceneNames.Game, 56 * 1024)]
    [InlineData(SceneNames.MainMenu, 34 * 1024)]
    public void LoadingASceneAgainAllocatesLittle(string scene, long bound)
    {
        using var profile = new TestProfile();
        using var host = new HeadlessHost(new HostOptions { DataFolder = profile.Folder, LogToFile = false, Seed = 5 });
        GameContent.Register(splashSeconds: 0);
        host.Start(scene, [.. GameContent.StartupHooks]);
        void Load()
        {
            SceneManager.LoadScene(scene);
            host.Step(120);
        }
        // The first loads fill the pools and caches that later ones reuse.
        Load();
        Load();

        long allocated = Allocations.Least(Load);

        Assert.True(allocated < bound, $"loading {scene} again allocated {allocated >> 10} KB");
    }
}
