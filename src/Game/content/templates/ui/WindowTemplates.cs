using Frostclimb.Engine;

/// <summary>Registers the templates of every window and screen the window manager opens by name.</summary>
public static class WindowTemplates
{
    public const string GameOver = "UI/[Screen] GameOver";
    public const string YesNo = "UI/[Window] YesNo";
    public const string Ok = "UI/[Window] Ok";
    public const string Policy = "UI/[Window] Policy";
    public const string AdsPreloader = "UI/[Window] AdsPreloader";
    public const string Records = "UI/[Window] Records";
    public const string Pause = "UI/[Screen] Pause";

    public static void Register()
    {
        Add(GameOver, GameOverTemplate.Build);
        Add(YesNo, ModalTemplates.BuildYesNo);
        Add(Ok, ModalTemplates.BuildOk);
        Add(Policy, ModalTemplates.BuildPolicy);
        Add(AdsPreloader, ModalTemplates.BuildAdsPreloader);
        Add(Records, RecordsTemplate.Build);
        Add(Pause, PauseTemplate.Build);
    }

    // The built object is named like the template's path after "UI/", which is how the window manager's cache finds it.
    private static void Add(string path, Action<GameObject> build) =>
        Assets.RegisterTemplate(path, new Template(path[WindowManager.TemplateFolder.Length..], build));
}
