using System.Numerics;
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// The player's side of the game scene: the ball on the field's root, the swipe, keyboard and
/// (on touch screens, or when FROSTCLIMB_ARROWS=1) on-screen arrow controls, the combo flash
/// and the super-jump effect.
/// </summary>
public static class PlayerPiece
{
    public const string ArrowsVariable = "FROSTCLIMB_ARROWS";

    /// <summary>Seconds one move takes.</summary>
    public const float MoveTime = 0.15f;

    private const float BallSize = 0.8f;
    // The ball jumps over every item (which sort by their place on the screen), below the effects.
    private const int BallOrder = SortingOrders.Splinters - 500;
    private const int FlashOrder = SortingOrders.FireballExplosion + 100;
    private const float ArrowSize = 160f;

    /// <summary>Touches may start anywhere above the strip along the bottom of play (layout units), or with the arrows above them; the band reaches past the top of the screen.</summary>
    public const float SwipeStrip = 96f;
    private const float UpArrowHeight = 220f;
    public const float ArrowsTop = UpArrowHeight + ArrowSize;
    private const float SwipeBandTop = 10f;

    public static PlayerController Build(Transform mapRoot, GameSettings? settings)
    {
        var swipeObject = new GameObject("SwypeControl");
        var swipe = swipeObject.AddComponent(new SwypeControl { minY = PlayFraming.WorldBottom, maxY = SwipeBandTop });
        var band = swipeObject.AddComponent(new SwipeBand { swipe = swipe, margin = SwipeStrip });
        var keyboard = new GameObject("KeyboardControl").AddComponent(new KeyboardControl());
        var controls = new List<AbstactControl> { swipe, keyboard };
        if (ShowsArrows())
        {
            controls.Add(BuildArrows());
            band.margin = ArrowsTop;
        }
        // A replay moves the piece alone.
        if (RunRecorder.Playing != null) controls = [new GameObject("ReplayControl").AddComponent(new ReplayControl())];

        var piece = TemplatePool.Lasting(Piece).Spawn(mapRoot);
        if (settings != null)
            piece.Transform.LocalPosition = new Vector3(settings.cellOffsetX * settings.StartPosition.X, settings.cellOffsetY * settings.StartPosition.Y, 0);
        var ball = piece.GetComponent<KeptBall>()!;
        ball.picture.GameObject.AddComponent(new PlayerSkin { skinImage = ball.picture });

        return piece.AddComponent(new PlayerController
        {
            controls = controls,
            maxTimeAnimation = MoveTime,
            animator = ball.animator,
            splashScreen = BuildFlash(),
            superJumpEffect = Assets.LoadTemplate(EffectTemplates.SuperJump),
        });
    }

    // The ball with its picture and animations is kept from run to run; each run adds the piece's
    // rules and the skin that dresses it.
    private static readonly Template Piece = new("Player", piece =>
    {
        var ball = new GameObject(BallClips.Ball);
        ball.Transform.SetParent(piece.Transform, worldPositionStays: false);
        ball.Transform.LocalPosition = new Vector3(0, BallClips.RestHeight, 0);
        var picture = ball.AddComponent(new SpriteRenderer
        {
            Sprite = Assets.LoadSprite(KeptBall.Picture),
            Size = new Vector2(BallSize, BallSize),
            SortingOrder = BallOrder,
        });
        var animator = new Animator();
        BallClips.AddTo(animator);
        piece.AddComponent(animator);
        piece.AddComponent(new KeptBall { picture = picture, animator = animator });
    });

    private static bool ShowsArrows() =>
        DeviceInfo.Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer
        || Environment.GetEnvironmentVariable(ArrowsVariable) == "1";

    // A cross of four arrows at the bottom of the screen (above the banner's strip), in layout units from its bottom centre.
    private static ArrowControl BuildArrows()
    {
        var root = new GameObject("ArrowControl");
        root.AddComponent(new Canvas());
        var room = UiKit.Fill("AboveBanner", root.Transform);
        room.GameObject.AddComponent<AboveBanner>();
        return root.AddComponent(new ArrowControl
        {
            leftBtn = Arrow(room, "Left", new Vector2(-200, 130)),
            rightBtn = Arrow(room, "Right", new Vector2(200, 130)),
            upBtn = Arrow(room, "Up", new Vector2(0, UpArrowHeight)),
            downBtn = Arrow(room, "Down", new Vector2(0, 40)),
        });
    }

    private static EventButton Arrow(RectTransform room, string direction, Vector2 position)
    {
        var rect = RectTransform.Create("Arrow" + direction, room.Transform)
            .Place(new Vector2(0.5f, 0), position, new Vector2(ArrowSize, ArrowSize), new Vector2(0.5f, 0));
        rect.GameObject.AddComponent(new Image { Sprite = Assets.LoadSprite("UI/Arrow_" + direction), Color = Color.White.WithAlpha(0.75f) });
        return rect.GameObject.AddComponent(new EventButton());
    }

    // Kept from run to run, switched off until a combo's burst shows it.
    private static GameObject BuildFlash()
    {
        var flash = TemplatePool.Lasting(Flash).Spawn(null);
        flash.SetActive(false);
        return flash;
    }

    private static readonly Template Flash = new("ComboFlash", flash =>
        flash.AddComponent(new SpriteRenderer
        {
            Sprite = Assets.LoadSprite("UI/White"),
            Size = new Vector2(30, 30),
            SortingOrder = FlashOrder,
            Color = Color.White.WithAlpha(0.7f),
        }));
}
