using System.Numerics;
using Frostclimb.Engine.UI;

namespace Frostclimb.Bench;

/// <summary>The main menu with the skin carousel kept scrolling by drags across it, one each way in turn.</summary>
public static class MenuFrameBench
{
    // One drag: pressed, moved across a third of the carousel over a few frames, released, then left to snap.
    private const int DragFrames = 12;
    private const int CycleFrames = 60;

    public static IEnumerable<Figure> Run(bool quick)
    {
        int cycles = quick ? 60 : 300;
        // A returning player who has answered the consent and rating prompts, so the menu opens with no window over it.
        using var session = new GameSession(profile: () =>
        {
            foreach (var key in new[] { SaveKeys.PolicyShow, SaveKeys.Policy, SaveKeys.ReteMe }) SaveSystem.Set(key, true);
        });
        if (!session.ReachScene(SceneNames.MainMenu)) throw new InvalidOperationException("the main menu never came");
        var carousel = GameObject.Find("Carousel")?.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("the main menu has no carousel");

        var rect = carousel.ScreenRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float reach = rect.Width / 3;
        for (int i = 0; i < 10; i++) Drag(session, centre, i % 2 == 0 ? -reach : reach);

        var scroll = carousel.GetComponent<ScrollPositionController>()!;
        int from = session.Stats.Count, moved = 0;
        for (int i = 0; i < cycles; i++)
        {
            int before = scroll.CurrentIndex;
            Drag(session, centre, i % 2 == 0 ? -reach : reach);
            if (scroll.CurrentIndex != before) moved++;
        }
        int to = session.Stats.Count;
        // The figure is only worth something if the drags really scroll the carousel.
        if (moved < cycles / 2) throw new InvalidOperationException($"only {moved} of {cycles} drags moved the carousel");
        Console.WriteLine($"       {moved} of {cycles} drags moved the carousel to another skin");

        var stats = session.Stats;
        var (mean, spread) = Chunks.Best(from, to, 5, (a, b) => Mean(a, b, i => stats.CpuMicros(i)));
        double bytes = Mean(from, to, i => stats.AllocatedBytes(i));
        yield return new Figure("3 menu frame, carousel scrolling, mean", mean, "us/frame", 100, Beside: $"spread {spread:0.##}");
        yield return new Figure("3 menu frame, carousel scrolling, allocations", bytes, "B/frame", 0);
    }

    private static void Drag(GameSession session, Vector2 centre, float by)
    {
        var input = session.Backend.Input;
        input.PointerPosition = centre;
        input.PointerHeld = true;
        session.Host.Step();
        for (int i = 1; i <= DragFrames; i++)
        {
            input.PointerPosition = centre + new Vector2(by * i / DragFrames, 0);
            session.Host.Step();
        }
        input.PointerHeld = false;
        for (int i = DragFrames + 1; i < CycleFrames; i++) session.Host.Step();
    }

    private static double Mean(int from, int to, Func<int, double> value)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += value(i);
        return sum / (to - from);
    }
}
