using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The curtain that opens over the game scene when it starts; it never catches the pointer.</summary>
public static class GameCurtainTemplate
{
    public const string Path = "UI/Menu/GameCurtain";
    private const int CanvasOrder = 500;
    private static readonly Vector2 HalfSize = new(540, 1920);

    // The canvas and its halves, kept from run to run; each game scene adds the part that opens them.
    private static readonly Template Closed = new("GameCurtain", root => BuildClosed(root));

    public static Template Create() => new("GameCurtain", root => Open(BuildClosed(root)));

    /// <summary>The curtain over the game scene being built, opening as it starts.</summary>
    public static void AddOpening() => Open(TemplatePool.Lasting(Closed).Spawn(null).GetComponentInChildren<CurtainHalves>()!);

    private static void Open(CurtainHalves halves) =>
        halves.GameObject.AddComponent(new SlidersOpenGame { slideUp = halves.left, slideDown = halves.right, group = halves.group });

    private static CurtainHalves BuildClosed(GameObject root)
    {
        root.AddComponent(new Canvas { SortingOrder = CanvasOrder });
        var curtain = UiKit.Fill("Curtain", root.Transform);
        var group = curtain.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var left = Half("Left", curtain.Transform, new Vector2(0, 0.5f), "UI/Curtain_Left");
        var right = Half("Right", curtain.Transform, new Vector2(1, 0.5f), "UI/Curtain_Right");
        return curtain.GameObject.AddComponent(new CurtainHalves { left = left, right = right, group = group });
    }

    private static RectTransform Half(string name, Transform parent, Vector2 side, string sprite)
    {
        var rect = RectTransform.Create(name, parent).Place(side, Vector2.Zero, HalfSize, side);
        UiKit.Picture(rect, sprite);
        return rect;
    }
}
