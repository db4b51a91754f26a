using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Builds the settings button with its drop-down panel of setting rows, and the tester's group switcher.</summary>
public static class MenuSettingsPanel
{
    private const float SlideSeconds = 0.2f;

    // The rows, top to bottom; window tests aim at the switches from these.
    public const int SoundRow = 0, VolumeRow = 1, MusicRow = 2, VibroRow = 3, FullScreenRow = 4, MotionRow = 5, TextSizeRow = 6, KeysRow = 7;
    private const int RowCount = 8;

    public static readonly Vector2 PanelSize = new(840, SettingsRows.HeightFor(RowCount));
    /// <summary>How far below the settings button the panel hangs, its right edge under the button's.</summary>
    public const float PanelGap = 16;

    // One template for every menu, so its lasting pool keeps the panel.
    private static readonly Template Panel = new("Panel", BuildPanel);

    public static SettingsUI Build(Transform parent, Button logoBtn)
    {
        var root = UiKit.Place("Settings", parent, UiKit.TopRight, MenuLayout.SettingsButtonPosition, MenuLayout.SettingsButtonSize);
        var animator = root.GameObject.AddComponent(new Animator { UseUnscaledTime = true });
        animator.AddState(Slide("Open", 0, 1)).AddState(Slide("Close", 1, 0)).AddState(Slide("Closed", 0, 0, 0));

        // The panel is kept from menu to menu, as the carousel's cells are.
        var panel = TemplatePool.Lasting(Panel).Spawn(root.Transform).GetComponent<SettingsPanelParts>()!;
        var settingsBtn = MenuParts.ClickButton(UiKit.Fill("Button", root.Transform), "UI/Settings");
        // Escape folds the open panel as the settings button does.
        panel.focus.BackButton = settingsBtn;

        var groupRect = UiKit.Place("Group", parent, UiKit.TopLeft, new Vector2(150, -290), new Vector2(220, 96));
        var groups = MenuParts.ClickButton(groupRect, "UI/Button_Normal");
        var groupLabel = MenuParts.Label(UiKit.Fill("Label", groupRect.Transform), 44, Color.White);
        groups.GameObject.AddComponent(new GroupSwitcher { textValue = groupLabel, maxGroup = 4 });

        return root.GameObject.AddComponent(new SettingsUI
        {
            settingsBtn = settingsBtn,
            vibroBtn = panel.vibro,
            soundBtn = panel.sound,
            logoBtn = logoBtn,
            groupsBtn = groups,
            animator = animator,
            panel = panel.GameObject,
            FPSPrefab = FpsCounterTemplate.Create(),
            soundSprites = new SettingsUI.ButtonSpriteState { On = Assets.LoadSprite("UI/Sound_On"), Off = Assets.LoadSprite("UI/Sound_Off") },
            vibroSprites = new SettingsUI.ButtonSpriteState { On = Assets.LoadSprite("UI/Vibro_On"), Off = Assets.LoadSprite("UI/Vibro_Off") },
        });
    }

    // The rows hang from just below the settings button and unfold downward.
    private static void BuildPanel(GameObject root)
    {
        var panel = root.AddComponent(new RectTransform()).Place(new Vector2(1, 0), new Vector2(0, -PanelGap), PanelSize, new Vector2(1, 1));
        UiKit.Picture(panel, "UI/SettingsPanel", catchesPointer: true);
        var rows = new SettingsRows(panel);
        var sound = rows.IconSwitch("Sound", "UI/Sound_On");
        rows.Volume();
        rows.Switch("Music", () => PlayerSettings.Music, on => PlayerSettings.Music = on);
        var vibro = rows.IconSwitch("Screen shake", "UI/Vibro_On");
        rows.Switch("Full screen", () => Screen.FullScreen, _ => Screen.ToggleFullScreen());
        rows.Switch("Reduced motion", () => PlayerSettings.ReducedMotion, on => PlayerSettings.ReducedMotion = on);
        rows.TextSize();
        rows.Keys();
        // While open, the keys move through the panel.
        var focus = root.AddComponent(new FocusScope { Layer = WindowFocus.ScreenLayer, Preferred = [sound] });
        root.AddComponent(new SettingsPanelParts { sound = sound, vibro = vibro, focus = focus });
    }

    /// <summary>The panel's height scale from one value to another; it is switched off when it ends folded.</summary>
    private static AnimationClip Slide(string name, float from, float to, float seconds = SlideSeconds)
    {
        var scale = new ScaleTrack("Panel",
            new Keyframe<Vector3>(0, new Vector3(1, from, 1)),
            new Keyframe<Vector3>(seconds, new Vector3(1, to, 1)));
        var active = to > 0
            ? new ActiveTrack("Panel", new Keyframe<bool>(0, true))
            : new ActiveTrack("Panel", new Keyframe<bool>(0, from > 0), new Keyframe<bool>(seconds, false));
        return new AnimationClip(name, scale, active);
    }
}
