using System.Numerics;

/// <summary>Where the main menu's parts sit on the 1080 x 1920 reference layout (y up from the bottom).</summary>
public static class MenuLayout
{
    public static readonly Vector2 LogoPosition = new(0, -440);
    public static readonly Vector2 LogoSize = new(840, 472);

    public static readonly Vector2 CarouselPosition = new(0, 900);
    public static readonly Vector2 CarouselSize = new(1080, 640);

    /// <summary>Normalised distance between neighbouring cells: the middle one and one each side are in view.</summary>
    public const float CarouselInterval = 0.25f;

    /// <summary>Items passed by dragging across the carousel's width, so the skins follow the finger.</summary>
    public static float CarouselSensitivity => CarouselSize.X / SkinCellTemplate.ItemSpacing;

    /// <summary>The arrows sit between the middle skin and its neighbours, level with the pictures.</summary>
    public static readonly Vector2 ArrowOffset = new(232, 120);
    public static readonly Vector2 ArrowSize = new(104, 104);

    public static readonly Vector2 PlayPosition = new(0, 380);
    public static readonly Vector2 PlaySize = new(560, 200);

    public static readonly Vector2 StreakPosition = new(0, 540);
    public static readonly Vector2 StreakSize = new(800, 72);

    public static readonly Vector2 SettingsButtonPosition = new(-96, -96);
    public static readonly Vector2 SettingsButtonSize = new(128, 128);

    public static readonly Vector2 CoinIconSize = new(80, 80);
    public const float CoinRowHeight = 96f;
}
