using System.Numerics;

/// <summary>
/// Where the walk presses and looks, in reference units (y down), taken from the scene and
/// template builders: from their layout constants where they have them, else as they place
/// the parts (noted beside each).
/// </summary>
internal static class WalkLayout
{
    private const float Width = 1080, Height = 1920;

    // Main menu (MenuLayout; anchored from the bottom or the top right).
    public static readonly RefPoint Play = FromBottom(MenuLayout.PlayPosition);
    public static readonly RefPoint Settings = new(Width + MenuLayout.SettingsButtonPosition.X, -MenuLayout.SettingsButtonPosition.Y);
    public static readonly RefPoint CarouselCentre = FromBottom(MenuLayout.CarouselPosition);
    public static readonly RefPoint ArrowLeft = new(CarouselCentre.X - MenuLayout.ArrowOffset.X, CarouselCentre.Y - MenuLayout.ArrowOffset.Y);
    public static readonly RefPoint ArrowRight = new(CarouselCentre.X + MenuLayout.ArrowOffset.X, CarouselCentre.Y - MenuLayout.ArrowOffset.Y);
    public static readonly RefRect Carousel = RefRect.Around(CarouselCentre, MenuLayout.CarouselSize.X, MenuLayout.CarouselSize.Y);

    // The middle skin's buy-or-select button sits 200 below the cell's centre (SkinCellTemplate).
    public static readonly RefPoint MiddleSkinButton = new(CarouselCentre.X, CarouselCentre.Y + 200);
    public static readonly RefRect MiddleSkinButtonArea = RefRect.Around(MiddleSkinButton, 300, 110);

    // The settings panel hangs 16 below the button, 200 x 380, its switches 86 above and below its middle (MenuSettingsPanel).
    private static readonly RefPoint PanelCentre = new(Settings.X, Settings.Y + MenuLayout.SettingsButtonSize.Y / 2 + 16 + 190);
    public static readonly RefRect SettingsPanel = RefRect.Around(PanelCentre, 200, 380);
    public static readonly RefPoint SoundSwitch = new(PanelCentre.X, PanelCentre.Y - 86);
    public static readonly RefPoint VibroSwitch = new(PanelCentre.X, PanelCentre.Y + 86);
    public static readonly RefRect SoundSwitchArea = RefRect.Around(SoundSwitch, 144, 144);
    public static readonly RefRect VibroSwitchArea = RefRect.Around(VibroSwitch, 144, 144);

    // The windows' panels sit 40 above the middle (ModalTemplates, NoticeTemplate); buttons from the panel's bottom.
    public static readonly RefRect ConsentPanel = RefRect.Around(new RefPoint(540, 920), ModalTemplates.PolicyPanelSize.X, ModalTemplates.PolicyPanelSize.Y);
    public static readonly RefPoint ConsentAccept = new(540 - 215, 920 + ModalTemplates.PolicyPanelSize.Y / 2 - 140);
    public static readonly RefPoint QuestionNo = new(540 + 205, 920 + 390 - 140);
    public static readonly RefPoint NoticeOk = new(540, 920 + 380 - 140);
    public static readonly RefPoint SkinNoticeButton = new(540, 920 + 520 - 290);
    public static readonly RefRect WindowPanel = RefRect.Around(new RefPoint(540, 920), 860, 760);

    // The game-over screen: its panel 250 above the middle, the main button 340 below it and the way out 640 below (GameOverTemplate).
    public static readonly RefRect GameOverPanel = RefRect.Around(new RefPoint(540, 960 - 250), 920, 860);
    public static readonly RefPoint GameOverMain = new(540, 960 + 340);
    public static readonly RefRect GameOverMainArea = RefRect.Around(GameOverMain, 720, 210);
    public static readonly RefPoint GameOverExit = new(540, 960 + 640);

    // The advertising card's close button, from the card's own layout.
    public static readonly RefPoint AdClose = Centre(new AdOverlayLayout(Width, Height).CloseButton);

    /// <summary>The strip along the bottom edge where the banner shows.</summary>
    public static readonly RefRect BottomStrip = new(0, Height - 120, Width, 120);

    /// <summary>The band along the laser line where a run starts (GameSceneEffects.DeathLineStart, 96 units to the world unit).</summary>
    public static readonly RefRect LaserLine = new(0, Height / 2 - GameSceneEffects.DeathLineStart * 96 - 16, Width, 32);

    /// <summary>A swipe upward in the middle of the field, and the field around the piece's start.</summary>
    public static readonly RefPoint SwipeFrom = new(540, 1300), SwipeTo = new(540, 1100);
    public static readonly RefRect Field = new(0, 500, Width, 1100);

    private static RefPoint FromBottom(Vector2 position) => new(Width / 2 + position.X, Height - position.Y);

    private static RefPoint Centre(RectF rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
}
