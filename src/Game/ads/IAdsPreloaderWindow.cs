/// <summary>The "AdsPreloader" window as the ad policy uses it, through the scene's window manager.</summary>
public interface IAdsPreloaderWindow
{
    /// <summary>Opens "AdsPreloader" with an empty parameter bag, when the scene has a window manager.</summary>
    void Open();

    /// <summary>Hides the window on display when it is the ads preloader.</summary>
    void HideIfOnDisplay();
}
