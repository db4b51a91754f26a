using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The badge that tells a replay from play: "REPLAY" in a strip at the bottom, clear of the score and the HUD.</summary>
public static class ReplayBadge
{
    // Above the HUD and the game-over screen, so it stays in view to the end.
    private const int CanvasOrder = 60;

    public static void Build()
    {
        var canvas = new GameObject("ReplayBadge");
        canvas.AddComponent(new Canvas { SortingOrder = CanvasOrder });
        var strip = UiKit.Place("Strip", canvas.Transform, UiKit.Bottom, new Vector2(0, 150), new Vector2(400, 104));
        UiKit.Picture(strip, "UI/White", UiStyle.Accent with { A = 0.85f });
        UiKit.Phrase(UiKit.Fill("Label", strip.Transform, 20, 10, 20, 10), "REPLAY", UiStyle.Heading, Color.White, FontStyle.Bold, wrap: false);
    }
}
