/*
 * Holds TemplatePool to one standard: an instance handed out again must look and act like one
 * newly built from the template. Many tests therefore place a pooled instance beside one from
 * GameObject.Instantiate and compare them. An ordinary pool is made with new, while
 * TemplatePool.Lasting gives the same pool for the same template and keeps its instances across
 * scene loads. A release is not carried out at once, so a host.Step stands between giving an
 * instance back and expecting to receive it again.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Tests;

namespace Frostclimb.Engine.Tests.Scenes;

public class TemplatePoolTests
{
    /// <summary>
    /// The burst's length in seconds, shared by the last keyframes of both tracks so that growing
    /// and fading end together.
    /// </summary>
    private const float Grow = 0.5f;

    // Runs its action in its next update, as game code that spawns effects while the frame's updates run.
    private sealed class Spawner : Component
    {
        public Action? Next;

        protected override void Update()
        {
            // Taken and cleared before it runs, so the action runs once and may set the next one
            // itself.
            var act = Next;
            Next = null;
            act?.Invoke();
        }
    }

    // Counts the scenes it was told about, and remembers the scene's marker it found, as a cell finds the run's records.
    private sealed class SceneFinder : Component, IEntersScenes
    {
        /// <summary>
        /// Counts over all instances and is not reset between tests, so a test has to compare
        /// differences; Entered counts for one instance.
        /// </summary>
        public static int Told;
        public int Entered;
        public GameObject? Found;

        /// <summary>
        /// A new instance finds its scene's marker by itself here; a kept one does not wake again,
        /// so the pool has to call EnterScene for it.
        /// </summary>
        protected override void Awake() => EnterScene();

        public void EnterScene()
        {
            Told++;
            Entered++;
            Found = GameObject.Find("Marker");
        }
    }

    private static readonly Template Finder = new("Finder", root => root.AddComponent<SceneFinder>());

    // A burst that grows from half size and fades out over half a second, as the game's effects do.
    private static readonly Template Burst = new("Burst", root =>
    {
        root.AddComponent(new SpriteRenderer());
        var clip = new AnimationClip("Grow",
            new ScaleTrack("", new Keyframe<Vector3>(0, new Vector3(0.5f, 0.5f, 1)), new Keyframe<Vector3>(Grow, new Vector3(2, 2, 1))),
            new ColorTrack("", new Keyframe<Color>(0, Color.White), new Keyframe<Color>(Grow, Color.White.WithAlpha(0))));
        root.AddComponent(new Animator { DefaultState = clip.Name }.AddState(clip));
    });

    [Fact]
    public void WarmingAPoolLeavesTheSharedRandomSequenceAsItWas()
    {
        using var host = new HeadlessHost();
        // Each instance draws when it is built, as a crystal picks its picture.
        var drawing = new Template("Drawing", root => root.Name = "Drawing " + SharedRandom.Range(0, 1000));
        SharedRandom.Reseed(42);
        var expected = Enumerable.Range(0, 5).Select(_ => SharedRandom.Range(0, 1000)).ToList();

        SharedRandom.Reseed(42);
        // Building eight instances draws eight numbers. If the pool did not put the sequence back,
        // the check below would see the ninth to thirteenth numbers instead of the first five.
        new TemplatePool(drawing).Warm(8);

        Assert.Equal(expected, Enumerable.Range(0, 5).Select(_ => SharedRandom.Range(0, 1000)));
    }

    [Fact]
    public void ReleaseTakesEffectExactlyWhenADestructionWould()
    {
        using var host = new HeadlessHost();
        var pool = new TemplatePool(Burst);
        host.Step(3);
        var pooled = pool.Spawn(Vector3.Zero, 0f);
        var built = GameObject.Instantiate(Burst, Vector3.Zero, 0f);

        // Both ends are asked for in the same frame with the same delay. 0.2 seconds is about 12
        // frames, so the loop of 20 sees the frames before, at and after the end.
        pool.Release(pooled, 0.2f);
        EngineObject.Destroy(built, 0.2f);

        for (int frame = 0; frame < 20; frame++)
        {
            Assert.Equal(built.Exists(), pooled.ActiveInHierarchy);
            host.Step();
        }
        Assert.False(pooled.ActiveInHierarchy);
        // The pooled instance is only switched off, so that it can serve again.
        Assert.False(pooled.IsDestroyed);
    }

    [Fact]
    public void ReusedInstanceLooksFrameByFrameLikeANewOne()
    {
        using var host = new HeadlessHost();
        // Updated before the kept instance, so a reused one could be moved on in the frame it comes back.
        var spawner = new GameObject("Spawner").AddComponent<Spawner>();
        var pool = new TemplatePool(Burst);
        var line = new GameObject("Line");
        line.Transform.Position = new Vector3(0, -3, 0);
        // The first use differs from the second in place, angle and parent, and its 40 frames
        // outlast the half-second clip, so any position, rotation, size or colour left over would
        // show on reuse.
        var first = pool.Spawn(new Vector3(4, 4, 0), 45f);
        host.Step(40);
        pool.Release(first);
        host.Step();

        GameObject again = null!, built = null!;
        // Both are made in the same update, so their clips start at the same moment and can be
        // compared frame by frame.
        spawner.Next = () =>
        {
            again = pool.Spawn(new Vector3(1, 2, 0), 0f, line.Transform);
            built = GameObject.Instantiate(Burst, new Vector3(1, 2, 0), 0f, line.Transform);
        };
        host.Step();

        Assert.Same(first, again);
        Assert.Same(line.Transform, again.Transform.Parent);
        for (int frame = 0; frame < 40; frame++)
        {
            Assert.Equal(built.Transform.Position, again.Transform.Position);
            Assert.Equal(built.Transform.Rotation, again.Transform.Rotation);
            Assert.Equal(built.Transform.LocalScale, again.Transform.LocalScale);
            Assert.Equal(built.GetComponent<SpriteRenderer>()!.Color, again.GetComponent<SpriteRenderer>()!.Color);
            host.Step();
            // The parent keeps moving, so the reused instance has to follow it as a child and not
            // merely start in the right place.
            line.Transform.Position += new Vector3(0, 0.1f, 0);
        }
    }

    [Fact]
    public void InstanceSpawnedUnderAParentSitsWhereTheTemplatePutsItEachTime()
    {
        using var host = new HeadlessHost();
        var placed = new Template("Placed", root =>
        {
            root.Transform.LocalPosition = new Vector3(1, 2, 0);
            root.Transform.LocalRotation = 30f;
        });
        var pool = new TemplatePool(placed);
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(5, 5, 0);
        var first = pool.Spawn(parent);
        // Position, rotation and scale are all disturbed before the release; the second spawn has
        // to bring back the template's own values, such as the 30 degrees set above.
        first.Transform.LocalPosition = new Vector3(-7, 0, 0);
        first.Transform.LocalRotation = 90f;
        first.Transform.LocalScale = new Vector3(3, 3, 1);
        pool.Release(first);
        host.Step();

        var again = pool.Spawn(parent);
        var built = GameObject.Instantiate(placed, parent);

        Assert.Same(first, again);
        Assert.Equal(built.Transform.LocalPosition, again.Transform.LocalPosition);
        Assert.Equal(built.Transform.LocalRotation, again.Transform.LocalRotation);
        Assert.Equal(built.Transform.LocalScale, again.Transform.LocalScale);
    }

    [Fact]
    public void IdleInstanceOutlivesWhatItWasAttachedToAndADestroyedOneIsReplaced()
    {
        using var host = new HeadlessHost();
        var pool = new TemplatePool(Burst);
        var cell = new GameObject("Cell");
        var kept = pool.Spawn(Vector3.Zero, 0f, cell.Transform);
        var lost = pool.Spawn(Vector3.Zero, 0f, cell.Transform);
        // Only this one is given back, and the step lets it leave the cell before the cell is
        // destroyed. The other is still attached and dies with it.
        pool.Release(kept);
        host.Step();

        EngineObject.Destroy(cell);
        host.Step();

        Assert.False(kept.IsDestroyed);
        Assert.True(lost.IsDestroyed);
        // Count covers idle instances as well as those in use, but not destroyed ones: it falls
        // from 2 to 1 here and returns to 2 with the replacement.
        Assert.Equal(1, pool.Count);
        Assert.Same(kept, pool.Spawn(Vector3.Zero, 0f));
        var replacement = pool.Spawn(Vector3.Zero, 0f);
        Assert.NotSame(lost, replacement);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void LastingInstancesOutliveTheirSceneAndFindTheNextOnesObjects()
    {
        using var host = new HeadlessHost();
        Transform? field = null;
        SceneManager.Register("Play", _ =>
        {
            new GameObject("Marker");
            // Assigned again by each load, so the spawns after the second load go under the new
            // scene's field.
            field = new GameObject("Field").Transform;
        });
        host.LoadScene("Play");
        var pool = TemplatePool.Lasting(Finder);
        var onField = pool.Spawn(Vector3.Zero, 0f, field);
        var leaving = pool.Spawn(Vector3.Zero, 0f, field);
        // The half-second delay is still running when the scene ends, so this instance is neither
        // plainly in use nor idle at that moment.
        pool.Release(leaving, 0.5f);
        var firstMarker = onField.GetComponent<SceneFinder>()!.Found;

        SceneManager.LoadScene("Play");
        host.Step();

        Assert.Same(pool, TemplatePool.Lasting(Finder));
        // The end of the scene takes back both, the one in use and the one awaiting its release,
        // switched off but not destroyed.
        Assert.All([onField, leaving], o => Assert.False(o.IsDestroyed || o.ActiveSelf));
        Assert.Equal(2, pool.Count);
        // Handed out in the new scene, each is told once before it serves, and finds the new scene's marker.
        var again = new[] { pool.Spawn(Vector3.Zero, 0f, field), pool.Spawn(Vector3.Zero, 0f, field) };
        Assert.Equal(2, pool.Count);
        Assert.Contains(onField, again);
        Assert.Contains(leaving, again);
        // Two entries: the instance's own Awake in the first scene and one call when it was handed
        // out in the second.
        Assert.All(again, o => Assert.Equal(2, o.GetComponent<SceneFinder>()!.Entered));
        Assert.All(again, o => Assert.NotSame(firstMarker, o.GetComponent<SceneFinder>()!.Found));
        Assert.All(again, o => Assert.True(o.GetComponent<SceneFinder>()!.Found.Exists()));
        // The release asked for in the ended scene was settled by its end: it does not take the instance from the new one.
        host.Step(60);
        // Sixty frames are one second, twice the delay of the earlier release, so a timer left
        // running would have shown by now.
        Assert.All(again, o => Assert.True(o.ActiveInHierarchy));
    }

    // Notes its destruction, as a HUD part of one run lets go of that run's records.
    private sealed class RunPart : Component
    {
        public bool Gone;

        /// <summary>
        /// Gone proves that the hook really ran, which IsDestroyed alone would not show.
        /// </summary>
        protected override void OnDestroy() => Gone = true;
    }

    [Fact]
    public void WhatASceneAddsToALastingInstanceEndsWithThatScene()
    {
        using var host = new HeadlessHost();
        // "Built" comes from the template and has to survive the scene, unlike whatever is
        // attached to the instance later.
        var withChild = new Template("Row", root => new GameObject("Built").Transform.SetParent(root.Transform, false));
        var pool = TemplatePool.Lasting(withChild);
        GameObject? handedOut = null;
        SceneManager.Register("Play", _ => handedOut = pool.Spawn(null));
        host.LoadScene("Play");
        // Keeps hold of the first instance, because the builder overwrites handedOut at the next
        // load.
        var row = handedOut!;
        var built = row.Transform.GetChild(0).GameObject;
        // The additions sit at three depths: on the root, on the template's own child, and on a
        // new object below that child.
        var onRoot = row.AddComponent<RunPart>();
        var onChild = built.AddComponent<RunPart>();
        var added = new GameObject("Added");
        added.Transform.SetParent(built.Transform, false);
        var onAdded = added.AddComponent<RunPart>();

        SceneManager.LoadScene("Play");
        host.Step();

        Assert.All([onRoot, onChild, onAdded], part => Assert.True(part.Gone && part.IsDestroyed));
        Assert.True(added.IsDestroyed);
        // Handed out at a root as the new scene is built, it is that scene's, as a new instance would be.
        Assert.Same(row, handedOut);
        Assert.Same(SceneManager.ActiveScene, row.Scene);
        Assert.False(row.IsDestroyed || built.IsDestroyed);
        // The root keeps its one child from the template, and that child has lost the object added
        // under it.
        Assert.Equal(1, row.Transform.ChildCount);
        Assert.Equal(0, built.Transform.ChildCount);
        Assert.Null(row.GetComponent<RunPart>());
        Assert.Null(built.GetComponent<RunPart>());
        // In play it serves from where it waits, so the playing scene's list of roots never grows.
        pool.Release(row);
        host.Step();
        Assert.Same(row, pool.Spawn(null));
        // While a scene is playing, a spawn without a parent stays in the persistent scene where
        // idle instances wait.
        Assert.Same(SceneManager.Persistent, row.Scene);
    }

    [Fact]
    public void WarmingALastingPoolInTheNextSceneReadiesItsKeptInstancesThere()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Play", _ => new GameObject("Marker"));
        host.LoadScene("Play");
        var pool = TemplatePool.Lasting(Finder);
        pool.Warm(3);
        SceneManager.LoadScene("Play");
        host.Step();

        // Read after the load, so the difference leaves out the three calls made when the
        // instances were first built.
        int told = SceneFinder.Told;

        // As the scene loads, not one by one as they are handed out in play.
        pool.Warm(3);
        Assert.Equal(told + 3, SceneFinder.Told);

        var kept = Enumerable.Range(0, 3).Select(_ => pool.Spawn(Vector3.Zero, 0f).GetComponent<SceneFinder>()!).ToList();
        // The total has not moved since Warm, so handing out the three instances told none of them
        // a second time.
        Assert.Equal(told + 3, SceneFinder.Told);
        Assert.Equal(3, pool.Count);
        Assert.All(kept, finder => Assert.True(finder.Found.Exists()));
    }

    [Fact]
    public void ReleasingAnObjectFromElsewhereIsRefused()
    {
        using var host = new HeadlessHost();
        var pool = new TemplatePool(Burst);
        var stranger = GameObject.Instantiate(Burst);

        // The stranger comes from the same template and is still refused: what counts is whether
        // this pool made the instance.
        Assert.Throws<ArgumentException>(() => pool.Release(stranger));
    }

    [Fact]
    public void WarmPoolSpawnsAndTakesBackWithoutAllocating()
    {
        using var host = new HeadlessHost();
        var pool = new TemplatePool(Burst);
        // Two are enough because a round never has more than two out: both go back after 0.1
        // seconds, about 6 frames, within the 10 frames the round steps.
        pool.Warm(2);
        void Burst2()
        {
            for (int i = 0; i < 2; i++) pool.Release(pool.Spawn(new Vector3(i, 0, 0), 0f), 0.1f);
            host.Step(10);
        }
        // A first round outside the measurement takes up what is allocated only once.
        Burst2();

        Assert.Equal(0, Allocations.Least(Burst2));
        // Still two, so no round had to build a further instance.
        Assert.Equal(2, pool.Count);
    }
}
