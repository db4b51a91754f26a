using System.Numerics;

/// <summary>
/// Where the walk presses and looks, in reference units (y down), worked out from the layout
/// constants of the scene and template builders, so a layout change moves the walk's aim with it.
/// </summary>
internal static class WalkLayout
{
    private const float Width = 1080, Height = 1920;

    // Main menu (MenuLayout, SkinCellTemplate). The middle skin's cell sits at the carousel's centre.
    public static readonly RefPoint Play = Centre(Placed(RefRect.Whole, UiKit.Bottom, MenuLayout.PlayPosition, MenuLayout.PlaySize));
    public static readonly RefPoint Records = Centre(Placed(RefRect.Whole, UiKit.Bottom, MenuReplays.RecordsPosition, MenuReplays.ButtonSize));
    public static readonly RefRect WatchBestRun = Placed(RefRect.Whole, UiKit.Bottom, MenuReplays.WatchPosition, MenuReplays.ButtonSize);
    public static readonly RefRect RecordsPanel = WindowPanelOf(RecordsTemplate.PanelSize);
    private static readonly RefRect SettingsButton = Placed(RefRect.Whole, UiKit.TopRight, MenuLayout.SettingsButtonPosition, MenuLayout.SettingsButtonSize);
    public static readonly RefPoint Settings = Centre(SettingsButton);
    public static readonly RefRect Carousel = Placed(RefRect.Whole, UiKit.Bottom, MenuLayout.CarouselPosition, MenuLayout.CarouselSize);
    public static readonly RefPoint CarouselCentre = Centre(Carousel);
    public static readonly RefRect ArrowLeftArea = Placed(Carousel, UiKit.Center, new Vector2(-MenuLayout.ArrowOffset.X, MenuLayout.ArrowOffset.Y), MenuLayout.ArrowSize);
    public static readonly RefPoint ArrowLeft = Centre(ArrowLeftArea);
    public static readonly RefPoint ArrowRight = Centre(Placed(Carousel, UiKit.Center, MenuLayout.ArrowOffset, MenuLayout.ArrowSize));
    public static readonly RefRect MiddleSkinButtonArea = Placed(Carousel, UiKit.Center, SkinCellTemplate.ButtonPosition, SkinCellTemplate.ButtonSize);
    public static readonly RefPoint MiddleSkinButton = Centre(MiddleSkinButtonArea);

    // The settings panel (MenuSettingsPanel) hangs a gap below the button, right edges in line; its controls sit in rows (SettingsRows).
    private static readonly Vector2 SettingsPanelSize = MenuSettingsPanel.PanelSize;
    private static readonly RefPoint SettingsPanelTopRight = new(SettingsButton.X + SettingsButton.Width, SettingsButton.Y + SettingsButton.Height + MenuSettingsPanel.PanelGap);
    public static readonly RefRect SettingsPanel = new(SettingsPanelTopRight.X - SettingsPanelSize.X, SettingsPanelTopRight.Y, SettingsPanelSize.X, SettingsPanelSize.Y);
    public static readonly RefPoint SoundSwitch = SettingsControl(MenuSettingsPanel.SoundRow);
    public static readonly RefPoint VibroSwitch = SettingsControl(MenuSettingsPanel.VibroRow);
    public static readonly RefRect SoundSwitchArea = RefRect.Around(SoundSwitch, SettingsRows.IconSize.X, SettingsRows.IconSize.Y);
    public static readonly RefRect VibroSwitchArea = RefRect.Around(VibroSwitch, SettingsRows.IconSize.X, SettingsRows.IconSize.Y);

    /// <summary>The centre of a settings row's control.</summary>
    public static RefPoint SettingsControl(int row)
    {
        var at = SettingsRows.ControlCentre(row);
        return new RefPoint(SettingsPanelTopRight.X + at.X, SettingsPanelTopRight.Y - at.Y);
    }

    // The windows (ModalTemplates, NoticeTemplate): panels from the middle, buttons from the panel's bottom.
    public static readonly RefRect ConsentPanel = WindowPanelOf(ModalTemplates.PolicyPanelSize);
    public static readonly RefPoint ConsentAccept = OnPanelBottom(ConsentPanel, ModalTemplates.AcceptPosition);
    private static readonly RefRect QuestionPanel = WindowPanelOf(ModalTemplates.YesNoPanelSize);
    public static readonly RefPoint QuestionNo = OnPanelBottom(QuestionPanel, ModalTemplates.NoPosition);
    private static readonly RefRect NoticePanel = WindowPanelOf(ModalTemplates.OkPanelSize);
    public static readonly RefPoint NoticeOk = OnPanelBottom(NoticePanel, ModalTemplates.OkPosition);
    private static readonly RefRect SkinNoticePanel = WindowPanelOf(NoticeTemplate.PanelSize);
    public static readonly RefPoint SkinNoticeButton = OnPanelBottom(SkinNoticePanel, NoticeTemplate.UsePosition);

    /// <summary>The part of the screen that the question's, the notice's and the skin notice's panels all cover.</summary>
    public static readonly RefRect WindowPanel = Overlap(Overlap(QuestionPanel, NoticePanel), SkinNoticePanel);

    // The game-over screen (GameOverTemplate).
    public static readonly RefRect GameOverPanel = Placed(RefRect.Whole, UiKit.Center, GameOverTemplate.PanelPosition, GameOverTemplate.PanelSize);
    public static readonly RefRect GameOverMainArea = Placed(RefRect.Whole, UiKit.Center, GameOverTemplate.MainButtonPosition, GameOverTemplate.MainButtonSize);
    public static readonly RefPoint GameOverMain = Centre(GameOverMainArea);
    public static readonly RefPoint GameOverExit = At(RefRect.Whole, UiKit.Center, GameOverTemplate.ExitPosition);

    // The advertising card's close button, from the card's own layout.
    public static readonly RefPoint AdClose = Centre(new AdOverlayLayout(Width, Height).CloseButton);

    /// <summary>The strip along the bottom edge where the banner shows.</summary>
    public static readonly RefRect BottomStrip = new(0, Height - 120, Width, 120);

    /// <summary>The band along the laser line where a run starts, as the view frames it above the banner.</summary>
    private static readonly PlayFraming FramedAboveBanner = PlayFraming.For(Width, Height, PlayView.BannerPixels(Width, Height));
    public static readonly RefRect LaserLine = new(0, FramedAboveBanner.ScreenY(GameSceneEffects.DeathLineStart, Height) - 16, Width, 32);

    /// <summary>A swipe upward in the middle of the field, and the field around the piece's start.</summary>
    public static readonly RefPoint SwipeFrom = new(540, 1300), SwipeTo = new(540, 1100);
    public static readonly RefRect Field = new(0, 500, Width, 1100);

    /// <summary>
    /// The point a builder's <c>UiKit.Place</c> puts an element's centre at: <paramref name="position"/>
    /// (y up) from the <paramref name="anchor"/> (0 to 1, y up) of its parent's rectangle.
    /// </summary>
    private static RefPoint At(RefRect parent, Vector2 anchor, Vector2 position) =>
        new(parent.X + parent.Width * anchor.X + position.X, parent.Y + parent.Height * (1 - anchor.Y) - position.Y);

    /// <summary>The rectangle of an element placed as <c>UiKit.Place</c> does.</summary>
    private static RefRect Placed(RefRect parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RefRect.Around(At(parent, anchor, position), size.X, size.Y);

    private static RefRect WindowPanelOf(Vector2 size) => Placed(RefRect.Whole, UiKit.Center, ModalTemplates.PanelPosition, size);

    private static RefPoint OnPanelBottom(RefRect panel, Vector2 position) => At(panel, UiKit.Bottom, position);

    private static RefRect Overlap(RefRect a, RefRect b)
    {
        float left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        float right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new RefRect(left, top, right - left, bottom - top);
    }

    private static RefPoint Centre(RectF rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);

    private static RefPoint Centre(RefRect rect) => new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
}
