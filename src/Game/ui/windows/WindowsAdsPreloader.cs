/// <summary>The ad policy's "AdsPreloader" window, opened and closed through the current scene's window manager.</summary>
public sealed class WindowsAdsPreloader : IAdsPreloaderWindow
{
    public const string WindowName = "AdsPreloader";

    public static readonly WindowsAdsPreloader Instance = new();

    public void Open() => Toolbox.GetManager<WindowManager>()?.CreateWindow(WindowName, new ParamsSignal());

    public void HideIfOnDisplay() => Toolbox.GetManager<WindowManager>()?.GetWindow<ModalAdsPreloader>()?.Hide();
}
