using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The message boxes: the rate-me question, the support notice, the consent prompt and the ad
/// preloader. The three message boxes share one look: a light panel under a title, links in the
/// accent colour.
/// </summary>
public static class ModalTemplates
{
    private static readonly Vector2 ButtonSize = new(380, 150);
    // The title's row, from the top of the panel, and the message's top edge below it.
    private const float TitleRow = -100f;
    private const float MessageTop = 180f;

    // Window tests aim at the panels and buttons from these (reference units, y up).

    /// <summary>Where every window's panel sits from the middle of the screen: a little above it.</summary>
    public static readonly Vector2 PanelPosition = new(0, 40);

    public static readonly Vector2 YesNoPanelSize = new(920, 860);
    /// <summary>The question's buttons, from the bottom of its panel.</summary>
    public static readonly Vector2 YesPosition = new(-205, 140), NoPosition = new(205, 140);

    public static readonly Vector2 OkPanelSize = new(920, 800);
    /// <summary>The notice's one button, from the bottom of its panel.</summary>
    public static readonly Vector2 OkPosition = new(0, 140);

    public static readonly Vector2 PolicyPanelSize = new(940, 960);
    /// <summary>The consent window's buttons, from the bottom of its panel.</summary>
    public static readonly Vector2 AcceptPosition = new(-215, 140), DeclinePosition = new(215, 140);

    /// <summary>A question with yes and no, and a close cross.</summary>
    public static void BuildYesNo(GameObject root)
    {
        var panel = Panel(root, "UI/Panel", YesNoPanelSize, "RATE THE GAME");
        var window = new ModalWindow
        {
            text = Message(panel, UiStyle.Ink, bottom: 250),
            yesBtn = UiKit.PressButton("Yes", panel.Transform, UiKit.Bottom, YesPosition, ButtonSize, "UI/Button_Select", "Yes", UiStyle.ButtonText),
            noBtn = UiKit.PressButton("No", panel.Transform, UiKit.Bottom, NoPosition, ButtonSize, "UI/Button_Normal", "No", UiStyle.ButtonText),
            closeBtn = UiKit.CloseButton(panel.Transform, new Vector2(-24, -24)),
        };
        root.AddComponent(window);
    }

    /// <summary>A notice with one button.</summary>
    public static void BuildOk(GameObject root)
    {
        var panel = Panel(root, "UI/Panel", OkPanelSize, "SUPPORT");
        var window = new ModalWindow
        {
            text = Message(panel, UiStyle.Ink, bottom: 250),
            yesBtn = UiKit.PressButton("Ok", panel.Transform, UiKit.Bottom, OkPosition, ButtonSize, "UI/Button_Select", "OK", UiStyle.ButtonText),
            closeBtn = UiKit.CloseButton(panel.Transform, new Vector2(-24, -24)),
        };
        root.AddComponent(window);
    }

    /// <summary>The consent prompt: a long text with links, accept and decline; it must be answered, so no cross.</summary>
    public static void BuildPolicy(GameObject root)
    {
        var panel = Panel(root, "UI/Panel", PolicyPanelSize, "TERMS AND PRIVACY");
        var text = Message(panel, UiStyle.Ink, bottom: 250);
        text.FontSize = 46f;
        var window = new ModalWindow
        {
            text = text,
            yesBtn = UiKit.PressButton("Accept", panel.Transform, UiKit.Bottom, AcceptPosition, ButtonSize, "UI/Button_Select", "Accept", UiStyle.SmallButtonText),
            noBtn = UiKit.PressButton("Decline", panel.Transform, UiKit.Bottom, DeclinePosition, ButtonSize, "UI/Button_Normal", "Decline", UiStyle.SmallButtonText),
        };
        root.AddComponent(window);
    }

    /// <summary>"Loading ad..." with a close cross that appears after a while.</summary>
    public static void BuildAdsPreloader(GameObject root)
    {
        var panel = Panel(root, "UI/SettingsPanel", new Vector2(760, 380), title: null);
        var textRect = UiKit.Fill("Text", panel.Transform, 70, 60, 70, 60);
        root.AddComponent(new ModalAdsPreloader
        {
            textField = UiKit.Text(textRect, UiStyle.Heading, Color.White, FontStyle.Bold),
            closeBtn = UiKit.CloseButton(panel.Transform, new Vector2(-20, -20)),
        });
    }

    private static RectTransform Panel(GameObject root, string sprite, Vector2 size, string? title)
    {
        UiKit.Backdrop(root);
        var panel = UiKit.Place("Panel", root.Transform, UiKit.Center, PanelPosition, size);
        // The panel takes presses too, so that a press on it reaches the window (links) and nothing below.
        UiKit.Picture(panel, sprite, catchesPointer: true);
        if (title != null)
            UiKit.Phrase(UiKit.Place("Title", panel.Transform, UiKit.Top, new Vector2(0, TitleRow), new Vector2(size.X - 200, 110)), title, UiStyle.Heading, UiStyle.Ink, FontStyle.Bold, wrap: false);
        return panel;
    }

    /// <summary>The message area above the buttons; links in it take clicks.</summary>
    private static Label Message(RectTransform panel, Color color, float bottom)
    {
        var rect = UiKit.Fill("Text", panel.Transform, 80, MessageTop, 80, bottom);
        var label = UiKit.Text(rect, UiStyle.Body, color);
        label.RaycastTarget = true;
        label.LineSpacing = 1.1f;
        rect.GameObject.AddComponent(new LinkAccent { label = label });
        return label;
    }
}
