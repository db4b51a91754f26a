/*
 * Builds the skin notice window from code: a backdrop, then a panel holding the title, picture and
 * two buttons. The finished parts are handed to ModalNoticeUnlockSkin on the root, which is added
 * last because it takes references to them. MenuTemplates registers the result under Path.
 */
using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The skin notice: a title, the skin's picture, the use-or-buy button and a cancel button (also the back key).</summary>
public static class NoticeTemplate
{
    /// <summary>
    /// Composed from the window manager's own folder and tag plus the window's name, so a change to
    /// any of them moves the template with it.
    /// </summary>
    public const string Path = WindowManager.TemplateFolder + WindowManager.WindowTag + " " + ModalNoticeUnlockSkin.WindowName;

    // Window tests aim at the panel and the use-or-buy button from these (reference units, y up).
    public static readonly Vector2 PanelSize = new(860, 1040);
    /// <summary>The use-or-buy button, from the bottom of the panel.</summary>
    public static readonly Vector2 UsePosition = new(0, 290);

    private static readonly Vector2 MainButtonSize = new(440, 150);
    private static readonly Vector2 CancelSize = new(340, 120);

    /// <summary>
    /// Cuts the folder prefix off Path, leaving the tag, a space and the window name as the
    /// template's name.
    /// </summary>
    public static Template Create() => new(Path[WindowManager.TemplateFolder.Length..], Build);

    private static void Build(GameObject root)
    {
        UiKit.Backdrop(root);
        var panel = UiKit.Place("Panel", root.Transform, UiKit.Center, ModalTemplates.PanelPosition, PanelSize);
        UiKit.Picture(panel, "UI/Panel", catchesPointer: true);
        var title = UiKit.Text(UiKit.Place("Title", panel.Transform, UiKit.Top, new Vector2(0, -120), new Vector2(760, 130)), UiStyle.Heading, UiStyle.Ink, FontStyle.Bold);
        // Starts without a sprite; the window component gets this image as skinImage. Its
        // proportions are preserved, so a skin that isn't square is not stretched to the 400 by
        // 400 area.
        var picture = MenuParts.Fitted(UiKit.Place("Skin", panel.Transform, UiKit.Center, new Vector2(0, 90), new Vector2(400, 400)), null);

        var use = UiKit.Place("Use", panel.Transform, UiKit.Bottom, UsePosition, MainButtonSize);
        // Built with Button, not ClickButton, so unlike the cancel button it carries no
        // ButtonClick component.
        var btnUse = MenuParts.Button(use, "UI/Button_Select");
        var text = UiKit.Text(UiKit.Fill("Text", use.Transform, 40, 18, 40, 30), UiStyle.ButtonText, Color.White, FontStyle.Bold, wrap: false);
        // Anchored to the middle of the button's right edge, so it keeps its distance from that
        // edge if MainButtonSize changes.
        var coin = MenuParts.Fitted(UiKit.Place("Coin", use.Transform, new Vector2(1, 0.5f), new Vector2(-70, 6), new Vector2(76, 76)), "UI/Coin_Soft");

        var cancel = UiKit.Place("Cancel", panel.Transform, UiKit.Bottom, new Vector2(0, 120), CancelSize);
        var btnCancel = MenuParts.ClickButton(cancel, "UI/Button_Normal");
        var cancelLabel = UiKit.Text(UiKit.Fill("Label", cancel.Transform, 36, 16, 36, 26), UiStyle.SmallButtonText, Color.White, FontStyle.Bold, wrap: false);
        cancel.GameObject.AddComponent(new EscapeEventButton());

        root.AddComponent(new ModalNoticeUnlockSkin
        {
            btnUse = btnUse,
            btnCancel = btnCancel,
            cancelLabel = cancelLabel,
            title = title,
            skinImage = picture,
            text = text,
            coinsImage = coin,
        });
    }
}
