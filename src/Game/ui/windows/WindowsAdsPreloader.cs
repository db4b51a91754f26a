/// <summary>The ad policy's "AdsPreloader" window, opened and closed through the current scene's window manager.</summary>
public sealed class WindowsAdsPreloader : IAdsPreloaderWindow
{
    public const string WindowName = "AdsPreloader";

    public static readonly WindowsAdsPreloader Instance = new();

    // The window takes no parameters, so one empty bag serves every opening.
    private static readonly ParamsSignal noParameters = new();

    public void Open() => Toolbox.GetManager<WindowManager>()?.CreateWindow(WindowName, noParameters);

    public void HideIfOnDisplay() => Toolbox.GetManager<WindowManager>()?.GetWindow<ModalAdsPreloader>()?.Hide();
}
