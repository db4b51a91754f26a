/// <summary>The preloader window of a scene without a window manager: nothing opens, nothing hides.</summary>
public sealed class NoAdsPreloaderWindow : IAdsPreloaderWindow
{
    public void Open()
    {
    }

    public void HideIfOnDisplay()
    {
    }
}
