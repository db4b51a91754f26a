using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The curtain that opens over the game scene when it starts; it never catches the pointer.</summary>
public static class GameCurtainTemplate
{
    public const string Path = "UI/Menu/GameCurtain";
    private const int CanvasOrder = 500;
    private static readonly Vector2 HalfSize = new(540, 1920);

    public static Template Create() => new("GameCurtain", Build);

    private static void Build(GameObject root)
    {
        root.AddComponent(new Canvas { SortingOrder = CanvasOrder });
        var curtain = UiKit.Fill("Curtain", root.Transform);
        var group = curtain.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var up = Half("Left", curtain.Transform, new Vector2(0, 0.5f), "UI/Curtain_Left");
        var down = Half("Right", curtain.Transform, new Vector2(1, 0.5f), "UI/Curtain_Right");
        curtain.GameObject.AddComponent(new SlidersOpenGame { slideUp = up, slideDown = down, group = group });
    }

    private static RectTransform Half(string name, Transform parent, Vector2 side, string sprite)
    {
        var rect = RectTransform.Create(name, parent).Place(side, Vector2.Zero, HalfSize, side);
        UiKit.Picture(rect, sprite);
        return rect;
    }
}
