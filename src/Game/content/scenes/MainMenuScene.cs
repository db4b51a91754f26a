using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The main menu: logo, purse, settings, the skin carousel, the play button, and the prompts and notices behind them.</summary>
public static class MainMenuScene
{
    public const int MenuCanvasOrder = 0;

    public static void Build(Scene scene)
    {
        // Made in the preloader; made here too when the menu is the first scene (--scene MainMenu).
        LOC.EnsureCreated();
        MenuTemplates.Register();
        var skins = RequiredData.Load<SkinsAsset>(SkinsAsset.AssetPath, "the menu has no skins to show");
        var settings = Assets.LoadData<GameSettings>("GameSettings");
        SceneParts.AddToolbox<MainMenuInstaller>(out _, skins, settings);
        SceneParts.AddMainCamera(new Color(0.05f, 0.09f, 0.2f));
        var background = new GameObject("Background").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/Background_0"), SortingOrder = -100 });
        background.Size = new Vector2(11.25f, 20f);

        new GameObject("FirstSetup").AddComponent(new FirstSetup());
        new GameObject("DailyManager").AddComponent(new DailyManager());
        new GameObject("MenuMusic").AddComponent(new MenuMusic());

        var canvas = new GameObject("MenuCanvas");
        canvas.AddComponent(new Canvas { SortingOrder = MenuCanvasOrder });
        var group = canvas.AddComponent(new CanvasGroup());
        var root = canvas.Transform;

        var logo = MenuParts.Button(UiKit.Place("Logo", root, UiKit.Top, MenuLayout.LogoPosition, MenuLayout.LogoSize), "UI/Logo");
        logo.PressedTint = new Color(0.92f, 0.96f, 1f);
        logo.Image!.PreserveAspect = true;
        MenuTopBar.Build(root);
        var carousel = MenuCarousel.Build(root);
        // The keys move through the menu, Left and Right turn the carousel.
        var focus = canvas.AddComponent(new FocusScope());
        focus.Sideways = MenuCarousel.AddKeys(carousel, focus).Turn;
        new GameObject("SkinsLoaderMainMenu").AddComponent(new SkinsLoaderMainMenu { scrollBar = carousel });

        var playRect = UiKit.Place("Play", root, UiKit.Bottom, MenuLayout.PlayPosition, MenuLayout.PlaySize);
        var play = MenuParts.ClickButton(playRect, "UI/Button_Play");
        UiKit.Phrase(UiKit.Fill("Label", playRect.Transform, 40, 20, 40, 30), "PLAY", 88, UiStyle.Ink, FontStyle.Bold, wrap: false);
        var streak = UiKit.OutlinedText(UiKit.Place("DailyStreak", root, UiKit.Bottom, MenuLayout.StreakPosition, MenuLayout.StreakSize), 48, Color.White);
        streak.GameObject.AddComponent(new DailyStreakLabel { label = streak });
        focus.Preferred = [play];
        canvas.AddComponent(new MainMenuUIController { playBtn = play, group = group });
        MenuReplays.Build(root);
        // Built last, so the open panel lies over the carousel and the buttons.
        MenuSettingsPanel.Build(root, logo);

        MenuPrompts.Build();
    }
}
