using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The game scene's interface: hearts and coins, the level bar, the score, the combo banner and
/// "Level Up!", with the window layers above them and the controller that opens the game-over screen.
/// </summary>
public static class GameHud
{
    public const string HeartTemplate = "UI/Hud/Heart";

    /// <summary>Builds the canvas with the HUD and the window manager; call while the game scene is being built.</summary>
    public static WindowManager Build()
    {
        // First, so the lookup is ready before the labels below wake up (a run started straight in the game scene has none yet).
        LOC.EnsureCreated();
        RegisterHeart();
        var canvas = WindowLayer.AddCanvas();
        var hud = UiKit.Fill("Hud", canvas.Transform).Transform;
        AddHearts(hud);
        AddCoins(hud);
        AddGold(hud);
        AddLevelBar(hud);
        AddScore(hud);
        AddCombo(hud);
        var levelUp = AddLevelUp(hud);
        var windows = WindowLayer.Add(canvas);
        canvas.GameObject.AddComponent(new GameUIController { levelUp = levelUp });
        return windows;
    }

    private static void RegisterHeart()
    {
        var empty = Assets.LoadSprite("UI/Heart_Empty");
        var full = Assets.LoadSprite("UI/Heart_Full");
        Assets.RegisterTemplate(HeartTemplate, new Template("Heart", root =>
        {
            var rect = root.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(68, 68), new Vector2(0, 0.5f));
            root.AddComponent(new Image { Sprite = empty, RaycastTarget = false });
            var fullPart = UiKit.Fill("Full", rect.Transform);
            fullPart.GameObject.AddComponent(new Image { Sprite = full, RaycastTarget = false });
            root.AddComponent(new LiveElement { fullElement = fullPart.GameObject });
        }));
    }

    private static void AddHearts(Transform hud)
    {
        var row = RectTransform.Create("Hearts", hud).Place(UiKit.TopLeft, new Vector2(48, -96), new Vector2(420, 80), new Vector2(0, 0.5f));
        row.GameObject.AddComponent(new HealthUIHandler { prefab = Assets.LoadTemplate(HeartTemplate), root = row, spacing = 76f });
    }

    private static void AddCoins(Transform hud)
    {
        var (row, label) = CoinRow(hud, "Coins", -96, 80, "UI/Coin_Soft");
        row.GameObject.AddComponent(new SoftCoinsUIHandler { valueText = label });
    }

    // The gold balance under the soft coins, where picked-up gold coins fly.
    private static void AddGold(Transform hud)
    {
        var (row, label) = CoinRow(hud, "Gold", -176, 64, "UI/Coin_Gold");
        row.GameObject.AddComponent(new GoldCoinsUIHandler { valueText = label });
    }

    // A balance in the top-right corner: the coin's icon at the right, its number before it.
    private static (RectTransform row, Label label) CoinRow(Transform hud, string name, float y, float height, string icon)
    {
        var row = RectTransform.Create(name, hud).Place(UiKit.TopRight, new Vector2(-48, y), new Vector2(360, height), new Vector2(1, 0.5f));
        var picture = RectTransform.Create("Icon", row.Transform).Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(height - 4, height - 4), new Vector2(1, 0.5f));
        UiKit.Picture(picture, icon);
        var value = RectTransform.Create("Value", row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-height - 14, 0), new Vector2(260, height), new Vector2(1, 0.5f));
        return (row, UiKit.Text(value, height * 0.75f, Color.White, FontStyle.Bold, HorizontalAlignment.Right, wrap: false));
    }

    private static void AddLevelBar(Transform hud)
    {
        var bar = UiKit.Place("LevelBar", hud, UiKit.Top, new Vector2(0, -222), new Vector2(840, 124));
        var back = UiKit.Place("Back", bar.Transform, UiKit.Center, Vector2.Zero, new Vector2(600, 56));
        UiKit.Picture(back, "UI/LevelBar_Back");
        var fill = UiKit.Picture(UiKit.Fill("Fill", back.Transform), "UI/LevelBar_Fill");
        fill.FillMethod = FillMethod.Horizontal;
        bar.GameObject.AddComponent(new LevelBarProgress
        {
            progressBar = fill,
            currentLevelInt = Badge("Current", bar.Transform, new Vector2(0, 0.5f), new Vector2(62, 0)),
            nextLevelInt = Badge("Next", bar.Transform, new Vector2(1, 0.5f), new Vector2(-62, 0)),
        });
    }

    private static Label Badge(string name, Transform bar, Vector2 anchor, Vector2 position)
    {
        var badge = UiKit.Place(name, bar, anchor, position, new Vector2(124, 124));
        UiKit.Picture(badge, "UI/LevelBadge");
        return UiKit.Text(UiKit.Fill("Number", badge.Transform, 14, 14, 14, 18), 58f, Color.White, FontStyle.Bold, wrap: false);
    }

    private static void AddScore(Transform hud)
    {
        var rect = UiKit.Place("Score", hud, UiKit.Top, new Vector2(0, -384), new Vector2(800, 180));
        var label = UiKit.ShadowedText(rect, 150f, Color.White);
        label.Text = "0";
        rect.GameObject.AddComponent(new ScorePresenter { scoreText = label });
    }

    private static void AddCombo(Transform hud)
    {
        var banner = UiKit.Place("Combo", hud, UiKit.Center, new Vector2(0, 420), new Vector2(940, 150));
        var label = UiKit.ShadowedText(UiKit.Fill("Body", banner.Transform), 64f, UiStyle.Gold);
        banner.GameObject.AddComponent(new ComboElement { ComboText = label });
        HudEffects.ComboAnimator(banner.GameObject, UiStyle.Gold);
        hud.GameObject.AddComponent(new ComboHandler { comboElement = banner.GameObject.GetComponent<ComboElement>() });
    }

    private static GameObject AddLevelUp(Transform hud)
    {
        var effect = UiKit.Place("LevelUp", hud, UiKit.Center, new Vector2(0, 180), new Vector2(1000, 200));
        var text = UiKit.ShadowedText(UiKit.Fill("Body", effect.Transform), 120f, UiStyle.Gold);
        effect.GameObject.AddComponent(new LevelUpComponent { textField = text });
        HudEffects.LevelUpAnimator(effect.GameObject, UiStyle.Gold);
        return effect.GameObject;
    }
}
