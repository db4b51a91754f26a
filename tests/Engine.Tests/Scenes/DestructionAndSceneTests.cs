/*
 * Checks when objects really go away and when scenes really change: both are asked for at once but
 * carried out as a frame ends. The tests therefore look at the state before and after host.Step.
 * Two more tests cover templates, which have to be complete before their components wake and must
 * vanish if their builder throws.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Scenes;

public class DestructionAndSceneTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Counts the frames the component took part in, which shows on which side of a scene
        /// change its updates ran.
        /// </summary>
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    [Fact]
    public void DelayedDestructionWaitsForGameTime()
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("temp");
        EngineObject.Destroy(obj, 0.5f);
        // Half a second is 30 frames. 29 are too few and 31 are enough; the thirtieth itself is
        // left unchecked, as the summed time may round either way.
        host.Step(29);
        Assert.True(obj.Exists());
        host.Step(2);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void SceneLoadHappensAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("One", _ => new GameObject("in one").AddComponent<Marker>());
        SceneManager.Register("Two", _ => new GameObject("in two").AddComponent<Marker>());
        host.LoadScene("One");
        var keeper = new GameObject("keeper").AddComponent<Marker>();
        GameObject.DontDestroyOnLoad(keeper.GameObject);
        var local = GameObject.FindFirstObjectByType<Marker>();

        SceneManager.LoadScene("Two");
        // The call above only asks for the scene, so the old one stays active until the step is
        // over.
        Assert.Equal("One", SceneManager.ActiveScene.Name);
        host.Step();

        Assert.Equal("Two", SceneManager.ActiveScene.Name);
        Assert.True(keeper.Exists());
        // One update, in the frame that made the change: updates run first and the scene is loaded
        // after them.
        Assert.Equal(1, keeper.Updates);
        Assert.False(GameObject.Find("in one") != null);
        var all = new List<Marker>();
        GameObject.FindObjectsByType(all);
        // Persistent objects are listed before those of the active scene.
        Assert.Equal(["keeper", "in two"], all.Select(m => m.Name));

        SceneManager.ReloadActiveScene();
        host.Step();
        Assert.Equal("Two", SceneManager.ActiveScene.Name);
        Assert.True(keeper.Exists());
    }

    [Fact]
    public void UnknownSceneIsRefusedWithAnErrorLine()
    {
        using var host = new HeadlessHost();
        SceneManager.LoadScene("Nowhere");
        host.Step();
        Assert.Contains(Debug.ErrorLines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void TemplatesAreBuiltWholeBeforeAwakeAndParentedAtOnce()
    {
        using var host = new HeadlessHost();
        // Starts at -1 so that an Awake that never ran differs from one that saw no children.
        int childrenSeenByAwake = -1;
        var template = new Template("Card", root =>
        {
            // The counter is added before the child exists and must still report 1, so Awake has
            // to wait for the end of the whole builder.
            root.AddComponent(new ChildCounter { Report = n => childrenSeenByAwake = n });
            new GameObject("face").Transform.SetParent(root.Transform, false);
        });
        var parent = new GameObject("canvas");
        var card = GameObject.Instantiate(template, parent.Transform);
        Assert.Equal(1, childrenSeenByAwake);
        Assert.Same(parent.Transform, card.Transform.Parent);
        Assert.Equal("Card", card.Name);
    }

    [Fact]
    public void AFailingTemplateLeavesNothingBehind()
    {
        using var host = new HeadlessHost();
        var broken = new Template("Broken", root =>
        {
            // Added before the exception, so there is a half-built object to clear away; the
            // search below must not find it.
            root.AddComponent<Marker>();
            throw new InvalidOperationException("bad template");
        });
        Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(broken));
        Assert.Null(GameObject.FindFirstObjectByType<Marker>());
    }

    private sealed class ChildCounter : Component
    {
        public Action<int> Report { get; set; } = _ => { };

        protected override void Awake() => Report(Transform.ChildCount);
    }
}
