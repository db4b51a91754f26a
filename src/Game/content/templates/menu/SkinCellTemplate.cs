using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>The carousel's cell: the skin's picture, the worn marker, the unlock text and the buy-or-select button.</summary>
public static class SkinCellTemplate
{
    public const string Path = "UI/Menu/SkinCell";

    // Neighbouring skins sit this far from the middle (one item of scrolling) and this much smaller.
    public const float ItemSpacing = 400f;
    private const float NeighbourScale = 0.6f;
    private const int AnimationKeys = 81;
    private const float CoinRoom = 70f;

    public static readonly Vector2 Size = new(380, 560);

    /// <summary>The buy-or-select button, from the cell's centre (y up); window tests aim at it.</summary>
    public static readonly Vector2 ButtonPosition = new(0, -200);
    public static readonly Vector2 ButtonSize = new(300, 110);

    // Made once: every cell of every menu moves the same way.
    private static readonly AnimationClip Placing = PlaceClip();

    // One template for every menu, so its lasting pool keeps the carousel's cells from menu to menu.
    public static readonly Template Template = new("SkinCell", Build);

    private static void Build(GameObject root)
    {
        var rect = root.AddComponent(new RectTransform()).Place(UiKit.Center, Vector2.Zero, Size);
        var animator = root.AddComponent(new Animator());
        animator.AddState(Placing);

        var picture = UiKit.Place("Picture", rect.Transform, UiKit.Center, new Vector2(0, 120), new Vector2(300, 300));
        var shadow = MenuParts.Fitted(picture, null, catchesPointer: true);
        var pictureButton = picture.GameObject.AddComponent(new Button { PressedTint = Color.White });
        var skinImage = MenuParts.Fitted(UiKit.Fill("Skin", picture.Transform), null);
        var marker = UiKit.Place("Selected", picture.Transform, new Vector2(1, 0), new Vector2(-36, 36), new Vector2(96, 96));
        var selected = UiKit.Picture(marker, "UI/SelectedMarker");

        var achText = MenuParts.Label(UiKit.Place("Unlock", rect.Transform, UiKit.Center, new Vector2(0, -130), new Vector2(370, 150)), 40, UiStyle.Ink);

        var buttonRect = UiKit.Place("Button", rect.Transform, UiKit.Center, ButtonPosition, ButtonSize);
        var button = MenuParts.Button(buttonRect, "UI/Button_Normal");
        // Clear of the rounded ends, and of the coin on the right while it shows.
        var btnText = MenuParts.Label(UiKit.Fill("Text", buttonRect.Transform, left: 24, right: CoinRoom), 48, Color.White);
        var coin = UiKit.Place("Coin", buttonRect.Transform, new Vector2(1, 0.5f), new Vector2(-56, 4), new Vector2(64, 64));
        var coinsImage = MenuParts.Fitted(coin, "UI/Coin_Soft");

        root.AddComponent(new ScrollbarViewCell
        {
            skinImage = skinImage,
            selectedSkinImage = selected,
            shadowSkin = shadow,
            button = button,
            btnText = btnText,
            coinsImage = coinsImage,
            achText = achText,
            normalBtnSprite = Assets.LoadSprite("UI/Button_Normal"),
            disableBtnSprite = Assets.LoadSprite("UI/Button_Disabled"),
            selectBtnSprite = Assets.LoadSprite("UI/Button_Select"),
            softCoinsIcon = Assets.LoadSprite("UI/Coin_Soft"),
            goldCoinsIcon = Assets.LoadSprite("UI/Coin_Gold"),
            animator = animator,
            pictureButton = pictureButton,
            coinRoom = CoinRoom,
        });
    }

    /// <summary>
    /// The cell's place across the view: the middle skin full size, its neighbours one spacing
    /// away and smaller, the outer ones off screen. Many keys keep the motion even, since every
    /// key eases in and out.
    /// </summary>
    private static AnimationClip PlaceClip()
    {
        var positions = new Keyframe<Vector3>[AnimationKeys];
        var scales = new Keyframe<Vector3>[AnimationKeys];
        for (int i = 0; i < AnimationKeys; i++)
        {
            float t = i / (AnimationKeys - 1f);
            float fromMiddle = (t - 0.5f) / MenuLayout.CarouselInterval;
            float scale = 1f - (1f - NeighbourScale) * MathF.Min(1f, MathF.Abs(fromMiddle));
            positions[i] = new Keyframe<Vector3>(t, new Vector3(fromMiddle * ItemSpacing, 0, 0));
            scales[i] = new Keyframe<Vector3>(t, new Vector3(scale, scale, 1));
        }
        return new AnimationClip(ScrollbarViewCell.AnimState, new PositionTrack("", positions), new ScaleTrack("", scales));
    }
}
