/// <summary>Builds what runs behind the menu: the window layer, the consent and rate-me prompts and the skin notices.</summary>
public static class MenuPrompts
{
    /// <summary>
    /// Higher than the menu canvas's order of 0, so windows lie over the menu.
    /// </summary>
    public const int WindowCanvasOrder = 10;

    public static void Build()
    {
        // Registered before the prompts are added, so the window templates are there when one of
        // them opens a window.
        WindowTemplates.Register();
        WindowLayer.Add(WindowLayer.AddCanvas(WindowCanvasOrder));

        var settings = Assets.LoadData<PromptSettings>(PromptSettings.AssetPath);
        if (settings == null) Debug.LogError("[MainMenu] No prompt settings (data/PromptSettings.json); the prompts have no addresses");
        // Without the file the prompts are still built, on the default values of PromptSettings,
        // so the menu loads after the logged error.
        settings ??= new PromptSettings();
        var prompts = new GameObject("Prompts");
        prompts.AddComponent(new PolicyController { urls = settings.urls });
        prompts.AddComponent(new RatemeController
        {
            minScoreP1 = settings.minScoreP1,
            minCountSessionN1 = settings.minCountSessionN1,
            minCountSessionN2 = settings.minCountSessionN2,
            needMiddleMultiplier = settings.needMiddleMultiplier,
            urlToAndroidMarket = settings.storeUrl,
            supportEmail = settings.supportEmail,
        });
        prompts.AddComponent(new UnlockSkinsUI());
    }
}
