using Frostclimb.Engine.UI;

/// <summary>
/// Makes each window and screen a place the keyboard and gamepad move through: which button has
/// the focus when it opens, and which button Escape or B presses (its close or back button).
/// </summary>
public static class WindowFocus
{
    /// <summary>A screen ranks above the page behind it, a modal window above a screen.</summary>
    public const int ScreenLayer = 1, ModalLayer = 2;

    public static FocusScope Attach(AbstractWindow window, bool isScreen) =>
        window.GameObject.AddComponent(new FocusScope
        {
            Layer = isScreen ? ScreenLayer : ModalLayer,
            Preferred = PreferredOf(window),
            BackButton = BackOf(window),
        });

    private static Component[] PreferredOf(AbstractWindow window) => window switch
    {
        ModalWindow box => Present(box.yesBtn, box.noBtn, box.closeBtn),
        ModalNoticeUnlockSkin notice => Present(notice.btnUse, notice.btnCancel),
        // Revive while the offer stands, replay after it: whichever shows.
        ScreenGameOver gameOver => Present(gameOver.continueBtn, gameOver.replayBtn, gameOver.exitBtn),
        ModalAdsPreloader preloader => Present(preloader.closeBtn),
        _ => [],
    };

    // The consent window has no close button, so it cannot be left this way; the skin notice's
    // cancel button answers the back key itself.
    private static Button? BackOf(AbstractWindow window) => window switch
    {
        ModalWindow box => box.closeBtn,
        ScreenGameOver gameOver => gameOver.exitBtn,
        ModalAdsPreloader preloader => preloader.closeBtn,
        _ => null,
    };

    private static Component[] Present(params Button?[] buttons) => buttons.Where(b => b != null).Cast<Component>().ToArray();
}
