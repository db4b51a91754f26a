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

    // Made once, so registering them at every load makes nothing new.
    private static readonly (string Path, Template Template)[] Windows =
    [
        Make(GameOver, GameOverTemplate.Build),
        Make(YesNo, ModalTemplates.BuildYesNo),
        Make(Ok, ModalTemplates.BuildOk),
        Make(Policy, ModalTemplates.BuildPolicy),
        Make(AdsPreloader, ModalTemplates.BuildAdsPreloader),
        Make(Records, RecordsTemplate.Build),
        Make(Pause, PauseTemplate.Build),
    ];

    public static void Register()
    {
        foreach (var (path, template) in Windows) Assets.RegisterTemplate(path, template);
    }

    // The built object is named like the template's path after "UI/", which is how the window manager's cache finds it.
    private static (string, Template) Make(string path, Action<GameObject> build) =>
        (path, new Template(path[WindowManager.TemplateFolder.Length..], build));
}
