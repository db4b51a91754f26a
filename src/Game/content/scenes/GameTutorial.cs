using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>Builds the two lessons of the game scene: the swipe hint before the first move, and the laser-line lesson while it is still to be seen.</summary>
public static class GameTutorial
{
    private const int OverlayOrder = 6000;
    private const int CaptionCanvasOrder = 40;
    private static readonly Color Glow = new(0.55f, 0.95f, 1f, 0.55f);
    private static readonly Vector3 HandPlace = new(0.7f, -6.2f, 0);
    // Made once, after the place it uses: every run's hand plays the same clip.
    private static readonly AnimationClip Swipe = SwipeClip();

    public static void Build()
    {
        BuildSwipeHint();
        // The lesson is given once per installation: a run after it has nothing of it to build.
        if (!SaveSystem.Get<bool>(SaveKeys.TutorialShowLump)) BuildLineLesson();
    }

    public static TutorialManager BuildSwipeHint()
    {
        var hand = TemplatePool.Lasting(Hand).Spawn(null);
        return new GameObject("TutorialManager").AddComponent(new TutorialManager { handObjct = hand, timeToActivate = 3f });
    }

    // The hand is kept from run to run; handed out again it starts its swipe from the beginning.
    private static readonly Template Hand = new("SwipeHand", hand =>
    {
        hand.Transform.Position = HandPlace;
        hand.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/SwipeHand"), SortingOrder = OverlayOrder, Size = new Vector2(1.6f, 1.6f) });
        hand.AddComponent(new Animator { DefaultState = "Swipe" }).AddState(Swipe);
    });

    public static TutorialShowLump BuildLineLesson()
    {
        // The lesson's component stays active; only its overlay is switched on and off.
        var lesson = new GameObject("TutorialShowLump");
        var overlay = new GameObject("Overlay");
        overlay.Transform.SetParent(lesson.Transform, worldPositionStays: false);
        var mask = WorldPicture("Mask", overlay.Transform, "UI/Circle", new Vector2(2.4f, 2.4f), Glow with { A = 0.3f }, OverlayOrder);
        var cell = WorldPicture("Cell", overlay.Transform, "UI/Circle", new Vector2(1.2f, 1.2f), Glow, OverlayOrder + 1);
        var circle = cell.AddComponent(new Animator { UseUnscaledTime = true });
        circle.AddState(PulseClip(), "PLAY");
        var lump = WorldPicture("Lump", overlay.Transform, "UI/White", new Vector2(7.5f, 0.12f), Glow, OverlayOrder);
        var arrow = WorldPicture("Arrow", overlay.Transform, "UI/Arrow_Up", new Vector2(1f, 1f), Color.White, OverlayOrder + 2);

        var canvas = new GameObject("Caption");
        canvas.Transform.SetParent(overlay.Transform, worldPositionStays: false);
        canvas.AddComponent(new Canvas { SortingOrder = CaptionCanvasOrder });
        var panel = UiKit.Place("Panel", canvas.Transform, UiKit.Center, new Vector2(0, 420), new Vector2(900, 260));
        UiKit.Picture(panel, "UI/Panel");
        var title = MenuParts.Label(UiKit.Fill("Text", panel.Transform, 40, 30, 40, 30), 60, UiStyle.Ink);

        return lesson.AddComponent(new TutorialShowLump
        {
            tutorialObject = overlay,
            lumpT = lump.Transform,
            cellT = cell.Transform,
            arrowT = arrow.Transform,
            circleAnimator = circle,
            mask = mask,
            title = title,
            timeShow = 3f,
            slowdown = 0.2f,
        });
    }

    private static GameObject WorldPicture(string name, Transform parent, string sprite, Vector2 size, Color color, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite(sprite), Size = size, Color = color, SortingOrder = order });
        return obj;
    }

    /// <summary>The hand slides up as a swipe would, then starts again.</summary>
    private static AnimationClip SwipeClip() => new("Swipe", new PositionTrack("",
        new Keyframe<Vector3>(0f, HandPlace),
        new Keyframe<Vector3>(0.8f, HandPlace + new Vector3(0, 2f, 0)),
        new Keyframe<Vector3>(1.2f, HandPlace + new Vector3(0, 2f, 0))))
    { Loop = true };

    /// <summary>The highlight swells and settles three times.</summary>
    private static AnimationClip PulseClip()
    {
        var keys = new Keyframe<Vector3>[7];
        for (int i = 0; i < keys.Length; i++)
        {
            float scale = i % 2 == 0 ? 1f : 1.35f;
            keys[i] = new Keyframe<Vector3>(i * 0.25f, new Vector3(scale, scale, 1));
        }
        return new AnimationClip("Pulse", new ScaleTrack("", keys));
    }
}
