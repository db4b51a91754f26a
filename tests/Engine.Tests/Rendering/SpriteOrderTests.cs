/*
 * Checks the order in which sprites reach the recorder, once against written examples and once
 * against a simple model of the rules. World runs a real GameHost on a DrawRecorder and notes when
 * each sprite was last enabled; Expected sorts by that note, and Frame returns what was really
 * drawn. Switching a sprite on or off has to go through World.SetActive, or the note goes stale,
 * while sorting orders are read from the renderers themselves.
 */
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Rendering;

public class SpriteOrderTests
{
    private sealed class World : IDisposable
    {
        /// <summary>
        /// Holds the running number of each sprite's latest enabling; among equal sorting orders
        /// the smaller number is drawn first.
        /// </summary>
        private readonly Dictionary<string, int> enabledAt = new();
        private int enables;

        public World()
        {
            Host = new GameHost(Recorder, new HostOptions { LogToFile = false }, recordUrls: true);
            // The scene holds nothing but a camera, so the pictures recorded are those of sprites
            // added by the test.
            SceneManager.Register("Sprites", _ => new GameObject("Camera").AddComponent(new Camera()));
            Host.Start("Sprites");
        }

        public DrawRecorder Recorder { get; } = new();

        public GameHost Host { get; }

        public Dictionary<string, SpriteRenderer> Renderers { get; } = new();

        public SpriteRenderer Add(string name, int order)
        {
            // The texture takes the object's name because the recorder notes the texture's path
            // while Expected lists object names; the two lists compare only if these agree.
            var texture = new Texture(name, 10, 10);
            var obj = new GameObject(name);
            var renderer = obj.AddComponent(new SpriteRenderer { SortingOrder = order, Sprite = new Sprite(texture, new RectF(0, 0, 10, 10), new(0.5f, 0.5f), 100, name) });
            Renderers[name] = renderer;
            enabledAt[name] = enables++;
            return renderer;
        }

        public void SetActive(string name, bool active)
        {
            var obj = Renderers[name].GameObject;
            // Only a change from off to on counts as an enabling, so switching on an active sprite
            // keeps its place. The check must come before SetActive, which changes ActiveSelf.
            if (active && !obj.ActiveSelf) enabledAt[name] = enables++;
            obj.SetActive(active);
        }

        /// <summary>The draw order the rules give: sorting order, then the order of enabling.</summary>
        public List<string> Expected() => Renderers.Values.Where(r => r.GameObject.ActiveSelf)
            .OrderBy(r => r.SortingOrder).ThenBy(r => enabledAt[r.GameObject.Name]).Select(r => r.GameObject.Name).ToList();

        public List<string> Frame()
        {
            Host.Step();
            // Copied, because the recorder empties and refills its own list in the next frame.
            return Recorder.Drawn.ToList();
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    // Equal orders keep the order of enabling; a re-enabled sprite goes behind its equals.
    [InlineData("a=1 b=1 c=1", "", "a b c")]
    [InlineData("a=1 b=1 c=1", "off:a on:a", "b c a")]
    // A new order moves one sprite; the others keep their places among themselves.
    [InlineData("a=1 b=2 c=3", "c=0", "c a b")]
    [InlineData("a=1 b=2 c=3", "a=3", "b a c")]
    [InlineData("a=5 b=5 c=5", "b=4 c=4", "b c a")]
    // Moving all by the same step (a field scrolling) keeps the order; two trading places swap.
    [InlineData("a=1 b=2 c=3", "a=11 b=12 c=13", "a b c")]
    [InlineData("a=1 b=2 c=3", "a=3 c=1", "c b a")]
    // Back to its old order a sprite stands behind its equals enabled before it.
    [InlineData("a=1 b=1", "a=2 a=1", "a b")]
    public void SpritesDrawBySortingOrderThenByEnabling(string start, string changes, string expected)
    {
        using var world = new World();
        foreach (var part in start.Split(' '))
        {
            var (name, order) = Pair(part);
            world.Add(name, order);
        }
        // One frame is drawn first, so the changes meet an order already in use rather than
        // sprites that were never drawn.
        world.Frame();
        foreach (var part in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "off:a" loses four characters and "on:a" three, which leaves the name; anything else
            // is read as name=order.
            if (part.StartsWith("off:")) world.SetActive(part[4..], false);
            else if (part.StartsWith("on:")) world.SetActive(part[3..], true);
            else
            {
                var (name, order) = Pair(part);
                world.Renderers[name].SortingOrder = order;
            }
        }
        Assert.Equal(expected.Split(' '), world.Frame());
    }

    [Fact]
    public void OrderFollowsTheRulesThroughManyFramesOfChanges()
    {
        using var world = new World();
        // The fixed seed repeats the same changes on each run, so a failing frame can be reached
        // again.
        var random = new Random(11);
        // Sixty sprites share the orders 0, 1 and 2, so there are many ties for the order of
        // enabling to settle.
        for (int i = 0; i < 60; i++) world.Add("s" + i, random.Next(3));
        for (int frame = 0; frame < 300; frame++)
        {
            // A few changes a frame, of every kind, sometimes many at once.
            int changes = frame % 50 == 0 ? 40 : random.Next(4);
            // Frames 0, 50, 100 and so on make forty changes; the others make none to three.
            for (int c = 0; c < changes; c++)
            {
                string name = "s" + random.Next(60);
                // Half the draws, 2 and 3, set an order from -2 to 4; the other half split between
                // switching and raising by one. Sprites that are switched off get new orders too,
                // which must count when they return.
                switch (random.Next(4))
                {
                    case 0: world.SetActive(name, !world.Renderers[name].GameObject.ActiveSelf); break;
                    case 1: world.Renderers[name].SortingOrder += 1; break;
                    default: world.Renderers[name].SortingOrder = random.Next(-2, 5); break;
                }
            }
            Assert.Equal(world.Expected(), world.Frame());
        }
    }

    [Fact]
    public void HiddenSpritesKeepTheirPlace()
    {
        using var world = new World();
        world.Add("a", 1);
        var b = world.Add("b", 1);
        world.Add("c", 1);
        world.Frame();
        // A fully transparent sprite is not drawn but stays enabled, so it comes back between a
        // and c; disabling it would have sent it behind c.
        b.Color = Color.White.WithAlpha(0);
        Assert.Equal(["a", "c"], world.Frame());
        b.Color = Color.White;
        Assert.Equal(["a", "b", "c"], world.Frame());
    }

    [Fact]
    public void DestroyedSpritesAreNoLongerDrawn()
    {
        using var world = new World();
        world.Add("a", 1);
        world.Add("b", 0);
        world.Frame();
        EngineObject.Destroy(world.Renderers["b"].GameObject);
        // Destruction takes effect as this frame ends, so b may still be drawn in it; only the
        // next frame is checked.
        world.Frame();
        Assert.Equal(["a"], world.Frame());
    }

    private static (string name, int order) Pair(string text)
    {
        var parts = text.Split('=');
        return (parts[0], int.Parse(parts[1]));
    }
}
