/*
 * Pins down when the engine calls each component hook, by letting components write "tag.hook"
 * lines into a journal and comparing the whole list. Outside a scene build, Awake and OnEnable run
 * as soon as a component is added to an active object; Start, the updates and the focus calls wait
 * for host.Step. Tests clear the journal between phases so that each comparison covers one phase
 * only.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Scenes;

public class ComponentHookTests
{
    [Fact]
    public void HooksRunInTheEngineOrderAcrossFramesAndDestruction()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new GameObject("probe");
        obj.AddComponent(new HookRecorder { Journal = journal, Tag = "p" });
        // No frame has run yet, so both hooks were called from within AddComponent.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);

        journal.Clear();
        EngineObject.Destroy(obj);
        Assert.True(obj.Exists(), "destroyed objects still count until the frame ends");
        host.Step();
        // The object still gets a full round of updates in the frame after Destroy is called, and
        // only then OnDisable followed by OnDestroy.
        Assert.Equal(["p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], journal);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void SceneBuildSetsFieldsBeforeAwakeAndRunsMarkedComponentsFirst()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        string? seenByAwake = null;
        SceneManager.Register("Test", _ =>
        {
            var a = new GameObject("a");
            a.AddComponent(new HookRecorder { Journal = journal, Tag = "a" });
            var container = new GameObject("container");
            container.AddComponent(new FirstRecorder { Journal = journal, Tag = "first" });
            var probe = a.AddComponent(new FieldProbe());
            // Set after AddComponent and still seen by Awake, because nothing wakes until the
            // scene's builder has returned. Outside a build, Awake would already have run and seen
            // the empty default.
            probe.Value = "set in the scene";
            probe.OnAwake = p => seenByAwake = p.Value;
        });

        host.LoadScene("Test");

        // FirstRecorder is added second, to a later object, and still wakes first. Each component
        // gets its OnEnable right after its own Awake, before the next one wakes.
        Assert.Equal(["first.Awake", "first.OnEnable", "a.Awake", "a.OnEnable"], journal);
        Assert.Equal("set in the scene", seenByAwake);
    }

    [Fact]
    public void InactiveObjectsWakeOnFirstActivationAndDeactivationDisablesChildren()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // The child's own switch is on, but its parent is off, so adding the component wakes
        // nothing, and neither does a frame.
        child.AddComponent(new HookRecorder { Journal = journal, Tag = "c" });
        host.Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal[^1]);
        // ActiveInHierarchy takes the parents into account, while ActiveSelf is the object's own
        // switch, which the parent's change leaves alone.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void SwitchedOffObjectsAreSkippedHearFocusChangesAndComeBackInTreeOrder()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var a = new GameObject("a");
        a.AddComponent(new HookRecorder { Journal = journal, Tag = "a" });
        var b = new GameObject("b");
        b.AddComponent(new HookRecorder { Journal = journal, Tag = "b" });
        host.Step();

        a.SetActive(false);
        journal.Clear();
        host.Backend.HasFocus = false;
        host.Step();
        // The lost focus is noticed in the next step and reaches a although it is switched off;
        // the updates go to b alone.
        Assert.Equal(["a.Pause(True)", "b.Pause(True)", "b.Update", "b.LateUpdate"], journal);

        // Moved while switched off, it comes back where it now stands in the tree: after its new parent.
        a.Transform.SetParent(b.Transform);
        host.Step();
        a.SetActive(true);
        journal.Clear();
        host.Step();
        // a was created first but now updates after b, its parent. The Update pass covers both
        // objects before the LateUpdate pass begins.
        Assert.Equal(["b.Update", "a.Update", "b.LateUpdate", "a.LateUpdate"], journal);
    }

    [Fact]
    public void ComponentCreatedDuringUpdateStartsOnTheNextFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var spawner = new GameObject("spawner").AddComponent(new Spawner { Journal = journal });
        host.Step();
        // The object is created in the middle of this frame's updates, so its Start waits for the
        // next frame, where it comes before its first Update.
        Assert.DoesNotContain("spawned.Start", journal);
        host.Step();
        Assert.Contains("spawned.Start", journal);
        Assert.True(journal.IndexOf("spawned.Start") < journal.IndexOf("spawned.Update"));
    }

    [Fact]
    public void FocusChangesReachEveryComponent()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        new GameObject("p").AddComponent(new HookRecorder { Journal = journal, Tag = "p" });
        // Each change of focus gets its own step, since the host compares the state once per
        // frame; two changes give exactly two entries.
        host.Backend.HasFocus = false;
        host.Step();
        host.Backend.HasFocus = true;
        host.Step();
        Assert.Equal(["p.Pause(True)", "p.Pause(False)"], journal.Where(j => j.Contains("Pause")));
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Created before the good object, so its exception comes first, and g.Update shows that
        // the rest of the pass still ran.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent(new HookRecorder { Journal = journal, Tag = "g" });
        host.Step();
        Assert.Contains("g.Update", journal);
        Assert.Contains(Debug.ErrorLines, l => l.Contains("[Thrower] Update failed"));
    }

    private sealed class FieldProbe : Component
    {
        public string Value { get; set; } = "";

        public Action<FieldProbe> OnAwake { get; set; } = _ => { };

        protected override void Awake() => OnAwake(this);
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal { get; set; } = new();

        private bool done;

        protected override void Update()
        {
            // Without this check each frame would add another object under the same tag, and the
            // journal could no longer be read as one object's life.
            if (done) return;
            done = true;
            new GameObject("spawned").AddComponent(new HookRecorder { Journal = Journal, Tag = "spawned" });
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
