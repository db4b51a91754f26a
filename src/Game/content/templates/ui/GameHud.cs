using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The game scene's interface: a band across the top with hearts and coins, the level bar and the
/// score, the combo banner and "Level Up!" over the field, with the window layers above them and
/// the controller that opens the game-over screen.
/// </summary>
public static class GameHud
{
    public const string HeartTemplate = "UI/Hud/Heart";

    // Rows of the band, from the top of the screen; the band ends at PlayFraming.HudBand.
    private const float HeartsRow = -62f;
    private const float LevelBarRow = -160f;
    private const float ScoreRow = -268f;
    private const float HeartSize = 60f;

    // One template for every run, so its lasting pool keeps the hearts from run to run.
    private static readonly Template Heart = new("Heart", BuildHeart);
    // The band's pictures and numbers, kept from run to run; each scene adds the parts that follow its run.
    private static readonly Template Face = new("Hud", BuildFace);

    /// <summary>Builds the canvas with the HUD and the window manager; call while the game scene is being built.</summary>
    public static WindowManager Build()
    {
        // First, so the lookup is ready before the labels below wake up (a run started straight in the game scene has none yet).
        LOC.EnsureCreated();
        Assets.RegisterTemplate(HeartTemplate, Heart);
        var canvas = WindowLayer.AddCanvas();
        var face = TemplatePool.Lasting(Face).Spawn(canvas.Transform).GetComponent<HudFace>()!;
        face.hearts.GameObject.AddComponent(new HealthUIHandler { prefab = Assets.LoadTemplate(HeartTemplate), root = face.hearts, spacing = 68f });
        face.coins.GameObject.AddComponent(new SoftCoinsUIHandler { valueText = face.coinsValue });
        face.gold.GameObject.AddComponent(new GoldCoinsUIHandler { valueText = face.goldValue });
        face.levelBar.GameObject.AddComponent(new LevelBarProgress
        {
            progressBar = face.levelFill,
            currentLevelInt = face.currentLevel,
            nextLevelInt = face.nextLevel,
        });
        face.score.GameObject.AddComponent(new ScorePresenter { scoreText = face.scoreValue });
        var combo = face.combo.GameObject.AddComponent(new ComboElement { ComboText = face.comboText });
        face.GameObject.AddComponent(new ComboHandler { comboElement = combo });
        face.levelUp.GameObject.AddComponent(new LevelUpComponent { textField = face.levelUpText });
        var windows = WindowLayer.Add(canvas);
        canvas.GameObject.AddComponent(new GameUIController { levelUp = face.levelUp.GameObject });
        return windows;
    }

    private static void BuildFace(GameObject root)
    {
        root.AddComponent<RectTransform>().Stretch();
        var hud = root.Transform;
        AddBand(hud);
        var face = root.AddComponent(new HudFace { hearts = AddHearts(hud) });
        (face.coins, face.coinsValue) = CoinRow(hud, "Coins", -44, 70, 270, "UI/Coin_Soft");
        // The gold balance left of the soft coins, in the same row, where picked-up gold coins fly.
        (face.gold, face.goldValue) = CoinRow(hud, "Gold", -340, 60, 150, "UI/Coin_Gold");
        AddLevelBar(hud, face);
        AddScore(hud, face);
        AddCombo(hud, face);
        AddLevelUp(hud, face);
    }

    private static void BuildHeart(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(HeartSize, HeartSize), new Vector2(0, 0.5f));
        root.AddComponent(new Image { Sprite = Assets.LoadSprite("UI/Heart_Empty"), RaycastTarget = false });
        var fullPart = UiKit.Fill("Full", rect.Transform);
        fullPart.GameObject.AddComponent(new Image { Sprite = Assets.LoadSprite("UI/Heart_Full"), RaycastTarget = false });
        root.AddComponent(new LiveElement { fullElement = fullPart.GameObject });
    }

    /// <summary>The backing under the band's rows; it reaches past the screen's top and sides and fades out below.</summary>
    private static void AddBand(Transform hud)
    {
        const float fade = 40f;
        float bottom = Canvas.ReferenceHeight - PlayFraming.HudBand - fade;
        UiKit.Picture(UiKit.Fill("Band", hud, -40, -40, -40, bottom), "UI/HudBand");
    }

    private static RectTransform AddHearts(Transform hud) =>
        RectTransform.Create("Hearts", hud).Place(UiKit.TopLeft, new Vector2(44, HeartsRow), new Vector2(360, 70), new Vector2(0, 0.5f));

    // A balance in the top-right corner: the coin's icon at the right, its number before it.
    private static (RectTransform row, Label label) CoinRow(Transform hud, string name, float x, float height, float valueWidth, string icon)
    {
        var row = RectTransform.Create(name, hud).Place(UiKit.TopRight, new Vector2(x, HeartsRow), new Vector2(valueWidth + height + 20, height), new Vector2(1, 0.5f));
        var picture = RectTransform.Create("Icon", row.Transform).Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(height - 6, height - 6), new Vector2(1, 0.5f));
        UiKit.Picture(picture, icon);
        var value = RectTransform.Create("Value", row.Transform).Place(new Vector2(1, 0.5f), new Vector2(-height - 10, 0), new Vector2(valueWidth, height), new Vector2(1, 0.5f));
        return (row, UiKit.Text(value, height * 0.75f, Color.White, FontStyle.Bold, HorizontalAlignment.Right, wrap: false));
    }

    private static void AddLevelBar(Transform hud, HudFace face)
    {
        var bar = UiKit.Place("LevelBar", hud, UiKit.Top, new Vector2(0, LevelBarRow), new Vector2(820, 100));
        var back = UiKit.Place("Back", bar.Transform, UiKit.Center, Vector2.Zero, new Vector2(620, 48));
        UiKit.Picture(back, "UI/LevelBar_Back");
        var fill = UiKit.Picture(UiKit.Fill("Fill", back.Transform), "UI/LevelBar_Fill");
        fill.FillMethod = FillMethod.Horizontal;
        face.levelBar = bar;
        face.levelFill = fill;
        face.currentLevel = Badge("Current", bar.Transform, new Vector2(0, 0.5f), new Vector2(50, 0));
        face.nextLevel = Badge("Next", bar.Transform, new Vector2(1, 0.5f), new Vector2(-50, 0));
    }

    private static Label Badge(string name, Transform bar, Vector2 anchor, Vector2 position)
    {
        var badge = UiKit.Place(name, bar, anchor, position, new Vector2(100, 100));
        UiKit.Picture(badge, "UI/LevelBadge");
        return UiKit.Text(UiKit.Fill("Number", badge.Transform, 12, 12, 12, 15), 48f, Color.White, FontStyle.Bold, wrap: false);
    }

    private static void AddScore(Transform hud, HudFace face)
    {
        face.score = UiKit.Place("Score", hud, UiKit.Top, new Vector2(0, ScoreRow), new Vector2(800, 130));
        face.scoreValue = UiKit.OutlinedText(face.score, 112f, Color.White);
        face.scoreValue.Text = HudFace.FirstScore;
    }

    private static void AddCombo(Transform hud, HudFace face)
    {
        face.combo = UiKit.Place("Combo", hud, UiKit.Center, new Vector2(0, 420), new Vector2(940, 150));
        face.comboBody = UiKit.Fill("Body", face.combo.Transform);
        face.comboText = UiKit.OutlinedText(face.comboBody, 64f, UiStyle.Gold);
        HudEffects.ComboAnimator(face.combo.GameObject);
    }

    private static void AddLevelUp(Transform hud, HudFace face)
    {
        face.levelUp = UiKit.Place("LevelUp", hud, UiKit.Center, new Vector2(0, 180), new Vector2(1000, 200));
        face.levelUpText = UiKit.OutlinedText(UiKit.Fill("Body", face.levelUp.Transform), 120f, UiStyle.Gold);
        HudEffects.LevelUpAnimator(face.levelUp.GameObject);
    }
}
