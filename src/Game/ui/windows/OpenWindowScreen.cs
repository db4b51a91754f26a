/*
 * Start looks up the WindowManager and hooks Open to the button; Open then asks that manager for a
 * screen or a modal window by name, and OnDestroy unhooks it.
 */
using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>Opens a named window or screen, with no parameters, when its button is pressed.</summary>
public class OpenWindowScreen : Component
{
    public OpenType type;
    /// <summary>
    /// The bare name: WindowManager puts "[Window] " or "[Screen] " before it and throws
    /// WindowNotFoundException when no template matches.
    /// </summary>
    public string namePrefab = "";
    public Button? btn;
    public WindowManager? windowManager;

    protected override void Start()
    {
        windowManager = Toolbox.GetManager<WindowManager>();
        btn?.OnClick.AddListener(Open);
    }

    public void Open()
    {
        if (windowManager == null) return;
        switch (type)
        {
            case OpenType.Screen:
                windowManager.CreateScreen(namePrefab, new ParamsSignal());
                break;
            case OpenType.Window:
                windowManager.CreateWindow(namePrefab, new ParamsSignal());
                break;
        }
    }

    protected override void OnDestroy() => btn?.OnClick.RemoveListener(Open);
}
