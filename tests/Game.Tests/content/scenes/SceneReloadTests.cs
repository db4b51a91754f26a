using Frostclimb.Engine;

/// <summary>
/// A scene loaded again builds on what the loads before it left: kept cells, text buffers, clips
/// and lists. A player restarting runs and going back to the menu for half an hour must not find
/// the memory growing with every load.
/// </summary>
public class SceneReloadTests
{
    [Theory]
    // What a load with two seconds of play allocates now is about two thirds of each bound.
    [InlineData(SceneNames.Game, 96 * 1024)]
    [InlineData(SceneNames.MainMenu, 96 * 1024)]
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
        Console.WriteLine($"{scene} {allocated}");
    }
}
