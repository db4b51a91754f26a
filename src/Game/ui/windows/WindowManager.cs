using Frostclimb.Engine;
using Frostclimb.Engine.UI;

/// <summary>
/// Opens every screen and modal window of its scene by name. Screens stack: a new one covers
/// (deactivates) the ones below, and while any is open the listed cameras and objects are off.
/// Modal windows queue: one is on display, the rest follow one after another as each closes.
/// </summary>
public class WindowManager : AbstractManager
{
    public const string WindowTag = "[Window]";
    public const string ScreenTag = "[Screen]";
    public const string TemplateFolder = "UI/";

    public Camera? UICamera;
    public List<Camera> otherCamers = new();
    public List<GameObject> otherObjects = new();
    public RectTransform? screenRect;
    public RectTransform? modalRect;
    public List<WindowQueue> queueWindow = new();
    public List<AbstractWindow> stackScreen = new();
    public List<Template> prefabs = new();
    public AbstractWindow? currentWindow;
    public AbstractWindow? currentScreen;

    public bool IsOpenScreen => currentScreen.Exists();

    public bool IsOpenModal => currentWindow.Exists();

    public bool IsOpenModalOrScreen => IsOpenScreen || IsOpenModal;

    protected override void OnInit()
    {
        // A scene may hand over its own lists (templates known in advance); only missing ones are made.
        queueWindow ??= new List<WindowQueue>();
        stackScreen ??= new List<AbstractWindow>();
        prefabs ??= new List<Template>();
    }

    /// <summary>The template "[tag] name": from the cache (letter case ignored), else loaded from "UI/" and cached.</summary>
    public Template GetPrefab(string name, string tag)
    {
        string fullName = tag + " " + name;
        Debug.Log(fullName);
        foreach (var prefab in prefabs)
            if (string.Equals(prefab.Name, fullName, StringComparison.OrdinalIgnoreCase)) return prefab;
        var loaded = Assets.LoadTemplate(TemplateFolder + fullName) ?? throw new WindowNotFoundException(TemplateFolder + fullName);
        prefabs.Add(loaded);
        return loaded;
    }

    public void CreateWindow(string name, ParamsSignal paramsModal) => CreateWindow(GetPrefab(name, WindowTag), paramsModal);

    public void CreateWindow(Template windowObject, ParamsSignal paramsModal)
    {
        queueWindow.Add(new WindowQueue(windowObject, paramsModal));
        NextWindow();
    }

    /// <summary>Shows the first waiting request unless a modal window is on display already.</summary>
    public void NextWindow()
    {
        while (!IsOpenModal && queueWindow.Count > 0)
        {
            var request = queueWindow[0];
            var window = Create(request.prafab, modalRect);
            if (window == null)
            {
                queueWindow.RemoveAt(0);
                continue;
            }
            currentWindow = window;
            window.OnHide += OnHideCurrentWindow;
            if (!SetUp(window, request.paramsModal, isScreen: false)) window.Hide();
            return;
        }
    }

    public void OnHideCurrentWindow()
    {
        if (queueWindow.Count == 0) return;
        if (currentWindow != null) currentWindow.OnHide = (currentWindow.OnHide - OnHideCurrentWindow) ?? delegate { };
        queueWindow.RemoveAt(0);
        currentWindow = null;
        NextWindow();
    }

    public void CreateScreen(string name, ParamsSignal paramsScreen) => CreateScreen(GetPrefab(name, ScreenTag), paramsScreen);

    public void CreateScreen(Template screenObject, ParamsSignal paramsScreen) => OpenScreen(new WindowQueue(screenObject, paramsScreen));

    public void OpenScreen(WindowQueue windowQueue)
    {
        var screen = Create(windowQueue.prafab, screenRect);
        if (screen == null) return;
        foreach (var covered in stackScreen)
            if (covered.Exists()) covered.GameObject.SetActive(false);
        currentScreen = screen;
        screen.OnHide += OnHideCurrentScreen;
        bool ready = SetUp(screen, windowQueue.paramsModal, isScreen: true);
        stackScreen.Add(screen);
        SwitchCamerasAndObjects();
        if (!ready) screen.Hide();
    }

    public void OnHideCurrentScreen()
    {
        if (stackScreen.Count > 0)
        {
            if (currentScreen != null) currentScreen.OnHide = (currentScreen.OnHide - OnHideCurrentScreen) ?? delegate { };
            stackScreen.RemoveAt(stackScreen.Count - 1);
            currentScreen = null;
            NextScreen();
        }
        SwitchCamerasAndObjects();
    }

    public void NextScreen()
    {
        if (stackScreen.Count == 0) return;
        currentScreen = stackScreen[^1];
        if (currentScreen.Exists()) currentScreen.GameObject.SetActive(true);
    }

    /// <summary>The window on display (a modal one first, else the top screen) when its type is exactly T.</summary>
    public T? GetWindow<T>() where T : AbstractWindow
    {
        var shown = IsOpenModal ? currentWindow : IsOpenScreen ? currentScreen : null;
        return shown != null && shown.GetType() == typeof(T) ? (T)shown : null;
    }

    private void SwitchCamerasAndObjects()
    {
        bool on = !IsOpenScreen;
        foreach (var camera in otherCamers)
            if (camera.Exists()) camera.Enabled = on;
        foreach (var obj in otherObjects)
            if (obj.Exists()) obj.SetActive(on);
    }

    /// <summary>Builds the template under the parent; null (logged, nothing left behind) when it fails or holds no window.</summary>
    private static AbstractWindow? Create(Template template, RectTransform? parent)
    {
        GameObject built;
        try
        {
            built = GameObject.Instantiate(template, parent?.Transform);
        }
        catch (Exception e)
        {
            Debug.LogError($"[WindowManager] Could not create {template.Name}: {e.Message}");
            return null;
        }
        var window = built.GetComponent<AbstractWindow>();
        if (window != null) return window;
        Debug.LogError($"[WindowManager] {template.Name} has no window component");
        Destroy(built);
        return null;
    }

    /// <summary>Hands the window its parameters; false (logged) when it failed to set itself up.</summary>
    private static bool SetUp(AbstractWindow window, ParamsSignal parameters, bool isScreen)
    {
        try
        {
            if (isScreen) window.Init();
            WindowFocus.Attach(window, isScreen);
            window.Show();
            window.SetParams(parameters);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogError($"[WindowManager] {window.Name} failed to open and is closed: {e}");
            return false;
        }
    }
}
