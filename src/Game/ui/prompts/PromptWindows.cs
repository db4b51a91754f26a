/// <summary>Opening a message box for a prompt, where a scene without the window logs instead of failing.</summary>
public static class PromptWindows
{
    public static bool Open(WindowManager? winManager, string name, ModalWindow.Params prompt)
    {
        if (winManager == null)
        {
            Debug.LogError($"[Prompts] No window manager in the scene; the window \"{name}\" is not shown");
            return false;
        }
        try
        {
            winManager.CreateWindow(name, ParamsSignal.Build(prompt));
            return true;
        }
        catch (WindowNotFoundException e)
        {
            Debug.LogError("[Prompts] " + e.Message);
            return false;
        }
    }
}
