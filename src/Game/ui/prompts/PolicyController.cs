/// <summary>
/// Asks players whose device speaks one of sixteen European languages (English among them) to
/// accept the terms of use and the privacy policy, once; every other player counts as having
/// accepted. The answer is the saved consent the advertising reads.
/// </summary>
public class PolicyController : Component
{
    public const string WindowName = "Policy";

    private static readonly HashSet<SystemLanguage> consentLanguages =
    [
        SystemLanguage.Czech, SystemLanguage.Danish, SystemLanguage.Dutch, SystemLanguage.English,
        SystemLanguage.Estonian, SystemLanguage.Finnish, SystemLanguage.French, SystemLanguage.Greek,
        SystemLanguage.Icelandic, SystemLanguage.Italian, SystemLanguage.Latvian, SystemLanguage.Lithuanian,
        SystemLanguage.Norwegian, SystemLanguage.Polish, SystemLanguage.Portuguese, SystemLanguage.Swedish,
    ];

    /// <summary>An address opened by a link of the consent text.</summary>
    public class UrlItem
    {
        public string Id = "";
        public string Url = "";
    }

    public string prefix = "Policy_";
    public WindowManager? winManager;
    public List<UrlItem> urls = new();

    public static bool IsUseGDPRPolicy() => consentLanguages.Contains(DeviceInfo.SystemLanguage);

    protected override void Start()
    {
        winManager = Toolbox.GetManager<WindowManager>();
        if (!IsUseGDPRPolicy())
        {
            OnAccept();
            return;
        }
        if (SaveSystem.Get<bool>(prefix + "Show")) return;
        var prompt = new ModalWindow.Params
        {
            Text = LOC._("Please read and accept our <color=blue><link=\"LCKP\">Terms</link></color> and <color=blue><link=\"PK\">Privacy Policy</link></color> which set out the terms of use of our app and explain how we process your information including how you can exercise your privacy rights."),
            TextYes = LOC._("Accept"),
            OnYes = OnAccept,
            OnNo = OnRefuse,
            OnTextUrlClick = OnUrlClick,
            OnCloseWidow = OnCloseWindow,
        };
        PromptWindows.Open(winManager, WindowName, prompt);
    }

    public void OnAccept() => PolicyVariable.Instance.Value = true;

    public void OnRefuse() => PolicyVariable.Instance.Value = false;

    /// <summary>However the prompt closed, it is not shown again.</summary>
    public void OnCloseWindow() => SaveSystem.Set(prefix + "Show", true);

    public void OnUrlClick(string id, string text)
    {
        foreach (var item in urls)
        {
            if (!string.Equals(item.Id, id, StringComparison.OrdinalIgnoreCase)) continue;
            UrlOpener.Open(item.Url);
            return;
        }
    }
}
