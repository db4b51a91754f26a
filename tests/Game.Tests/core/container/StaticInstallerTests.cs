/*
 * Covers the start-up work done outside any scene: handles, persistent managers and the prefabs
 * named in a JSON list. The content root is pointed into the profile's folder, so WriteStartupList
 * can supply its own list and the shipped one is not read. The root is a static shared with other
 * tests and must be put back in Dispose.
 */
using Frostclimb.Engine;

public class StaticInstallerTests : IDisposable
{
    private const string NoInstantiate = "[PrefabAssetRunInstaller] No Instantiate prefab";

    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Taken by the field initialiser, before the constructor body redirects the root.
    /// </summary>
    private readonly string contentRoot = Assets.ContentRoot;

    public StaticInstallerTests()
    {
        host = profile.StartHost();
        Assets.ContentRoot = Path.Combine(profile.Folder, "content");
    }

    public void Dispose()
    {
        Assets.ContentRoot = contentRoot;
        profile.Dispose();
    }

    private void WriteStartupList(string json)
    {
        string folder = Path.Combine(Assets.ContentRoot, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PrefabAssetRunInstaller.AssetPath + ".json"), json);
    }

    [Fact]
    public void HandleOfOneTypeIsCreatedOnce()
    {
        StaticInstaller.AddHandles<FirstRecord>();
        StaticInstaller.AddHandles<FirstRecord>();
        StaticInstaller.AddHandles<DerivedRecord>();

        // A subclass counts as a type of its own, so three calls leave two handles.
        Assert.Equal(new[] { typeof(FirstRecord), typeof(DerivedRecord) }, StaticInstaller.handles.Select(h => h.GetType()));
    }

    [Fact]
    public void StartKeepsTheSoftCoinTotalInStep()
    {
        SoftCoinsVariable.Instance.Value = 40;

        StaticInstaller.Init();
        SoftCoinsVariable.Instance.Value = 55;

        Assert.Single(StaticInstaller.handles.OfType<SoftCoinsAllHandle>());
        // Coins held before Init are not counted; the total takes the rise from 40 to 55.
        Assert.Equal(15, SoftCoinsAllVariable.Instance.Value);
    }

    [Fact]
    public void CreatedManagerSurvivesSceneLoadsAndWaitsForTheNextContainer()
    {
        TestScenes.Register<MainMenuInstaller>("Scene");

        var manager = StaticInstaller.CreateManager<CountingManager>();

        Assert.Equal(nameof(CountingManager), manager.Name);
        Assert.Equal(1, manager.InitCount);
        // Already initialised, yet not found: registration waits until a scene brings a container.
        Assert.Null(Toolbox.GetManager<CountingManager>());
        host.LoadScene("Scene");
        host.LoadScene("Scene");
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, Toolbox.GetManager<CountingManager>());
    }

    /// <summary>
    /// No file at all, no list, a null list, and a list of blank entries.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("{\"Prefabs\": null}")]
    [InlineData("{\"Prefabs\": [\"\", null]}")]
    public void StartupWithoutTemplatesSaysNothing(string? json)
    {
        if (json != null) WriteStartupList(json);

        StaticInstaller.PrefabLoad();

        // Looks at lines of every kind, so even a harmless log line fails.
        Assert.Empty(profile.Lines);
    }

    [Fact]
    public void FailingTemplatesAreReportedOneByOneAndTheRestIsInstantiated()
    {
        Assets.RegisterTemplate("Test/Broken", new Template("Broken", _ => throw new InvalidOperationException("no art")));
        Assets.RegisterTemplate("Test/First", new Template("First", _ => { }));
        Assets.RegisterTemplate("Test/Last", new Template("Last", _ => { }));
        WriteStartupList("{\"Prefabs\": [\"Test/First\", \"Test/Broken\", \"\", \"Test/Missing\", \"Test/Last\"]}");

        StaticInstaller.PrefabLoad();

        // Two reports for five entries: the template that throws and the name that is not
        // registered. The empty name is passed over in silence.
        Assert.Equal(new[] { NoInstantiate, NoInstantiate }, profile.Lines.Select(l => l.Message));
        Assert.NotNull(GameObject.Find("First"));
        Assert.NotNull(GameObject.Find("Last"));
        Assert.Null(GameObject.Find("Broken"));
    }
}
