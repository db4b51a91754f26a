using System.Numerics;

namespace Frostclimb.Bench;

/// <summary>
/// The world's sprites drawn in order: a frame of 1,000 and of 10,000 sprites in three sorting
/// orders, where each frame a hundredth of them takes another order and a two-hundredth is
/// switched off or on again (effects coming and going); and whether the cost grows linearly.
/// </summary>
public static class SpriteOrderBench
{
    public static IEnumerable<Figure> Run(bool quick)
    {
        int frames = quick ? 300 : 2_000;
        double small = Sample(1_000, frames), large = Sample(10_000, frames / 4);
        yield return new Figure("sprites, 1,000 in three sorting orders", small, "ms/frame", 0.1);
        yield return new Figure("sprites, 10,000 in three sorting orders", large, "ms/frame", 1);
        yield return new Figure("sprites, cost per sprite at 10,000 / at 1,000", large / 10 / small, "x", 1.5,
            Beside: $"{small * 1000:0.#} us and {large * 1000:0.#} us a frame");
    }

    /// <summary>The best of a few runs of <paramref name="frames"/> frames with <paramref name="count"/> sprites, in milliseconds a frame.</summary>
    private static double Sample(int count, int frames)
    {
        using var host = new HeadlessHost();
        new GameObject("Camera").AddComponent(new Camera());
        var texture = new Texture("sprite.png", 16, 16);
        var sprite = new Sprite(texture, new RectF(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 100, "sprite");
        var random = new Random(5);
        var renderers = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new GameObject("sprite");
            obj.Transform.Position = new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 8 - 4, 0);
            renderers[i] = obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = random.Next(3) });
        }
        host.Step(10);
        void Frame()
        {
            for (int i = 0; i < count / 100; i++) renderers[random.Next(count)].SortingOrder = random.Next(3);
            for (int i = 0; i < count / 200; i++)
            {
                var obj = renderers[random.Next(count)].GameObject;
                obj.SetActive(!obj.ActiveSelf);
            }
            host.Step();
        }
        Measure.PerCall(frames / 4, Frame);
        return Measure.Repeat(5, () => Measure.PerCall(frames / 5, Frame).micros / 1000).best;
    }
}
