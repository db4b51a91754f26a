/*
 * Checks what Toolbox sets up when a scene loads: its bindings, the managers it finds, its timer
 * manager and its data assets. Most tests register a scene through TestScenes, load it on the
 * profile's host and then query Toolbox. The fill callback runs inside the scene builder, so
 * objects it makes are there before the container looks for managers. Objects needed afterwards
 * are handed out through captured variables, which stay unset until the load.
 */
using Frostclimb.Engine;

public class ToolboxTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;

    public ToolboxTests() => host = profile.StartHost();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void ContainerSetsUpBeforeTheOtherComponentsOfItsScene()
    {
        ContainerProbe probe = null!;
        SceneManager.Register("Scene", _ =>
        {
            // The probe comes first in the tree; the container must still set up before it.
            probe = new GameObject("Probe").AddComponent<ContainerProbe>();
            new GameObject("Manager").AddComponent<CountingManager>();
            var root = new GameObject("Toolbox");
            var toolbox = root.AddComponent<Toolbox>();
            toolbox.installer = root.AddComponent<RecordsInstaller>();
        });

        host.LoadScene("Scene");

        Assert.Same(Toolbox.Instance, probe.SeenToolbox);
        // SecondRecord looks up FirstRecord in its constructor, so a filled Earlier shows that
        // Toolbox.Instance was already set and the first binding made while the installer was
        // still running.
        Assert.NotNull(probe.SeenRecord?.Earlier);
        // The manager is later in the tree than the probe, yet already initialised when the
        // probe's Awake sees it.
        Assert.Equal(1, probe.SeenManager?.InitCount);
    }

    [Fact]
    public void TwoManagersOfOneTypeAreBothInitialisedAndTheLastIsRegistered()
    {
        var managers = new List<CountingManager>();
        TestScenes.Register<MainMenuInstaller>("Scene", (_, _) =>
        {
            managers.Add(new GameObject("A").AddComponent<CountingManager>());
            managers.Add(new GameObject("B").AddComponent<CountingManager>());
        });

        host.LoadScene("Scene");

        Assert.All(managers, m => Assert.Equal(1, m.InitCount));
        // Both get their Init, but the registry keeps one per type, and the later one replaces the
        // earlier.
        Assert.Same(managers[1], Toolbox.GetManager<CountingManager>());
    }

    [Fact]
    public void ManagerOnAnInactiveObjectIsLeftAlone()
    {
        CountingManager manager = null!;
        TestScenes.Register<MainMenuInstaller>("Scene", (_, _) =>
        {
            var holder = new GameObject("Asleep");
            manager = holder.AddComponent<CountingManager>();
            // Put to sleep while the scene is still being built, so the container meets it
            // inactive.
            holder.SetActive(false);
        });

        host.LoadScene("Scene");

        Assert.Null(Toolbox.GetManager<CountingManager>());
        Assert.False(manager.IsInit);
    }

    [Fact]
    public void PersistentManagerIsInitialisedOnceAndRegisteredByEveryScene()
    {
        // Made before any scene exists, and initialised right then.
        var persistent = StaticInstaller.CreateManager<CountingManager>();
        TestScenes.Register<MainMenuInstaller>("Scene");

        for (int load = 0; load < 3; load++)
        {
            host.LoadScene("Scene");
            Assert.Same(persistent, Toolbox.GetManager<CountingManager>());
            // Each scene's new container has to list it again, although its Init is not repeated.
            Assert.Contains(persistent, Toolbox.Instance!.sceneInstManagers);
        }
        Assert.Equal(1, persistent.InitCount);
    }

    [Fact]
    public void ManagerThatWasNeverRegisteredIsNotFound()
    {
        TestScenes.Register<MainMenuInstaller>("Scene");

        host.LoadScene("Scene");

        // Asking for an unknown manager gives null and does not throw.
        Assert.Null(Toolbox.GetManager<OtherManager>());
    }

    [Fact]
    public void EachSceneGetsItsOwnTimerManagerThatDiesWithIt()
    {
        TestScenes.Register<MainMenuInstaller>("Scene");
        host.LoadScene("Scene");
        var first = Toolbox.GetManager<TimerManager>()!;

        host.LoadScene("Scene");
        var second = Toolbox.GetManager<TimerManager>()!;

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.True(second.IsInit);
        // Being a child of the container's object ties the timer manager's life to the scene.
        Assert.Same(Toolbox.Instance!.Transform, second.Transform.Parent);
    }

    [Fact]
    public void DataAssetLookupMatchesTheExactTypeOnly()
    {
        var derived = new DerivedRecord();
        var first = new FirstRecord();
        // The subclass comes first and a second FirstRecord last, so both a loose type match and a
        // last-wins lookup would be caught.
        TestScenes.Register<MainMenuInstaller>("Scene", (toolbox, _) =>
            toolbox.scriptables = new List<object> { derived, first, new FirstRecord() });

        host.LoadScene("Scene");

        Assert.Same(first, Toolbox.Instance!.GetSriptableObject<FirstRecord>());
        Assert.Same(derived, Toolbox.Instance.GetSriptableObject<DerivedRecord>());
        Assert.Null(Toolbox.Instance.GetSriptableObject<SecondRecord>());
    }

    [Fact]
    public void SceneWithoutAnInstallerIsReportedAndStillSetsUp()
    {
        // The installer is left unset; binding lookups then answer null, while the timer manager
        // is still made.
        SceneManager.Register("Bare", _ => new GameObject("Toolbox").AddComponent<Toolbox>());

        host.LoadScene("Bare");

        Assert.Null(Toolbox.Instance!.GetBind<FirstRecord>());
        Assert.NotNull(Toolbox.GetManager<TimerManager>());
        Assert.Contains(profile.Errors, e => e.StartsWith("[Toolbox]"));
    }
}
