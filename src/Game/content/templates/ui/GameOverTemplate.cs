using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The game-over screen: heading, score and record on a panel, the revive or replay button and the way out.</summary>
public static class GameOverTemplate
{
    /// <summary>Seconds the revival offer stands.</summary>
    public const float OfferSeconds = 5f;

    // Window tests aim at the buttons and look at the panel from these (reference units, y up, from the middle).
    public static readonly Vector2 PanelPosition = new(0, 250);
    public static readonly Vector2 PanelSize = new(920, 860);
    /// <summary>Revive and replay share one place: only one of them shows at a time.</summary>
    public static readonly Vector2 MainButtonPosition = new(0, -340);
    public static readonly Vector2 MainButtonSize = new(720, 210);
    public static readonly Vector2 ExitPosition = new(0, -640);

    public static void Build(GameObject root)
    {
        UiKit.Backdrop(root);
        var panel = UiKit.Place("Panel", root.Transform, UiKit.Center, PanelPosition, PanelSize);
        UiKit.Picture(panel, "UI/Panel", catchesPointer: true);
        var title = UiKit.Text(UiKit.Place("Title", panel.Transform, UiKit.Top, new Vector2(0, -130), new Vector2(820, 130)), UiStyle.Title, UiStyle.Ink, FontStyle.Bold, wrap: false);
        var subTitle = UiKit.Text(UiKit.Place("SubTitle", panel.Transform, UiKit.Top, new Vector2(0, -250), new Vector2(820, 90)), UiStyle.Heading, UiStyle.Accent, FontStyle.Bold, wrap: false);
        var score = UiKit.Text(UiKit.Place("Score", panel.Transform, UiKit.Center, new Vector2(0, -40), new Vector2(820, 240)), 200f, UiStyle.Ink, FontStyle.Bold, wrap: false);
        var record = UiKit.Text(UiKit.Place("Record", panel.Transform, UiKit.Bottom, new Vector2(0, 120), new Vector2(820, 90)), UiStyle.Heading, UiStyle.SoftInk, wrap: false);

        var continueBtn = UiKit.PressButton("Continue", root.Transform, UiKit.Center, MainButtonPosition, MainButtonSize, "UI/Button_Select", "Continue", 76f);
        var progress = OfferBar(continueBtn.Transform);
        var replayBtn = UiKit.PressButton("Replay", root.Transform, UiKit.Center, MainButtonPosition, MainButtonSize, "UI/Button_Play", "Replay", 76f);
        var exitBtn = UiKit.PressButton("Exit", root.Transform, UiKit.Center, ExitPosition, new Vector2(560, 150), "UI/Button_Normal", null, UiStyle.SmallButtonText);

        root.AddComponent(new ScreenGameOver
        {
            timeToAds = OfferSeconds,
            continueBtn = continueBtn,
            progressbarAds = progress,
            scoreText = score,
            scoreRecordText = record,
            replayBtn = replayBtn,
            exitBtn = exitBtn,
            Title = title,
            subTitle = subTitle,
        });
    }

    /// <summary>The draining bar under the revive button; it belongs to the button, so it goes when the offer does.</summary>
    private static Image OfferBar(Transform button)
    {
        var back = UiKit.Place("OfferBar", button, UiKit.Bottom, new Vector2(0, -44), new Vector2(600, 44));
        UiKit.Picture(back, "UI/Bar_Back");
        var fill = UiKit.Picture(UiKit.Fill("Fill", back.Transform), "UI/Bar_Fill");
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }
}
