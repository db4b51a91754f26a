using Frostclimb.Engine.UI;

/// <summary>
/// On the desktop Enter (or Space) presses the default button of what is in front: the main
/// button of the message box or notice on display, else the play button.
/// </summary>
public class MenuEnterKey : Component
{
    public Button playBtn = null!;
    public WindowManager? windows;

    protected override void Start() => windows = Toolbox.GetManager<WindowManager>();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Enter) && !Input.GetKeyDown(Key.Space)) return;
        var window = windows?.currentWindow;
        if (window.Exists()) DefaultButton(window!)?.Click();
        else if (windows == null || !windows.IsOpenScreen) playBtn.Click();
    }

    private static Button? DefaultButton(AbstractWindow window) => window switch
    {
        ModalWindow box => box.yesBtn,
        ModalNoticeUnlockSkin notice => notice.btnUse,
        _ => null,
    };
}
