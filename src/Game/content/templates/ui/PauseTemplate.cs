/*
 * Builds the pause screen under a given root: a backdrop and a titled panel, then two full-size
 * views that share the space over the panel. One view holds resume, settings and main menu, the
 * other the sound switch and back. Build only lays these out and hands the buttons and both views
 * to the ScreenPause component it adds last.
 */
using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>The pause screen: a panel with its heading over resume, settings and the way to the menu, or over the sound switch.</summary>
public static class PauseTemplate
{
    // Window tests aim at the buttons from these (reference units, y up, from the middle).
    public static readonly Vector2 PanelSize = new(900, 1080);
    public static readonly Vector2 ResumePosition = new(0, 130);
    public static readonly Vector2 SettingsPosition = new(0, -110);
    public static readonly Vector2 MenuPosition = new(0, -320);
    /// <summary>
    /// Sound takes Resume's place and Back takes Settings', so the two views overlap and only one
    /// can be shown at a time.
    /// </summary>
    public static readonly Vector2 SoundPosition = new(0, 130);
    public static readonly Vector2 BackPosition = new(0, -110);
    private static readonly Vector2 MainButtonSize = new(720, 210);
    private static readonly Vector2 ButtonSize = new(640, 170);

    public static void Build(GameObject root)
    {
        UiKit.Backdrop(root);
        var panel = UiKit.Place("Panel", root.Transform, UiKit.Center, Vector2.Zero, PanelSize);
        // The panel takes presses itself, so one that misses a button doesn't fall through to what
        // lies below.
        UiKit.Picture(panel, "UI/Panel", catchesPointer: true);
        UiKit.Phrase(UiKit.Place("Title", panel.Transform, UiKit.Top, new Vector2(0, -140), new Vector2(800, 130)), "Paused", UiStyle.Title, UiStyle.Ink, FontStyle.Bold, wrap: false);

        // The view fills the root, not the panel, so button positions count from the middle of the
        // screen; it comes after the panel to draw above it.
        var main = UiKit.Fill("Main", root.Transform).Transform;
        var resume = UiKit.PressButton("Resume", main, UiKit.Center, ResumePosition, MainButtonSize, "UI/Button_Play", "Resume", UiStyle.ButtonText);
        var settings = UiKit.PressButton("Settings", main, UiKit.Center, SettingsPosition, ButtonSize, "UI/Button_Normal", "Settings", UiStyle.SmallButtonText);
        var menu = UiKit.PressButton("MainMenu", main, UiKit.Center, MenuPosition, ButtonSize, "UI/Button_Normal", "Main menu", UiStyle.SmallButtonText);

        var settingsView = UiKit.Fill("SettingsView", root.Transform).Transform;
        // No caption is given here; the button's label goes to ScreenPause as soundLabel instead.
        var sound = UiKit.PressButton("Sound", settingsView, UiKit.Center, SoundPosition, ButtonSize, "UI/Button_Select", null, UiStyle.SmallButtonText);
        var back = UiKit.PressButton("Back", settingsView, UiKit.Center, BackPosition, ButtonSize, "UI/Button_Normal", "Back", UiStyle.SmallButtonText);

        root.AddComponent(new ScreenPause
        {
            resumeBtn = resume,
            settingsBtn = settings,
            menuBtn = menu,
            soundBtn = sound,
            backBtn = back,
            mainView = main.GameObject,
            settingsView = settingsView.GameObject,
            soundLabel = sound.GetComponentInChildren<Label>(includeInactive: true),
        });
    }
}
