/*
 * Registers named preview scenes that share one setup and differ only in the PreviewDirector each
 * entry supplies. When such a scene loads, the shared Build makes the phrase lookup, templates,
 * toolbox, camera and HUD, then adds the director, whose coroutine fills the run data and opens a
 * window or screen, or ends the run.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>
/// Scenes that show one window or the HUD alone over the game's background, for looking at
/// layouts and translations: frostclimb --scene "Preview/GameOver" --lang de.
/// </summary>
public static class UiPreviewScenes
{
    public const string Prefix = "Preview/";

    /// <summary>
    /// The whole text, tags included, is the phrase handed to the lookup, so a change here also
    /// needs its translations changed.
    /// </summary>
    private const string ConsentText = "Please read and accept our <color=blue><link=\"LCKP\">Terms</link></color> and <color=blue><link=\"PK\">Privacy Policy</link></color> which set out the terms of use of our app and explain how we process your information including how you can exercise your privacy rights.";

    public static void Register()
    {
        Add("Hud", () => new PreviewDirector { combo = 6, delay = 0.3f });
        // The delay carries the death past the ad policy's first second.
        Add("GameOver", () => new PreviewDirector { death = true, delay = 1.2f });
        // Dying within the ad policy's first second leaves no advertisement to revive with.
        Add("GameOverFinal", () => new PreviewDirector { death = true });
        // The parameters are a function because registration comes before the phrase lookup is
        // made; the director calls it only when it opens the window.
        Add("YesNo", () => new PreviewDirector
        {
            window = "YesNo",
            parameters = () => ParamsSignal.Build(new ModalWindow.Params { Text = LOC._("Do you like jumping and crushing?"), TextYes = LOC._("Yes"), TextNo = LOC._("No") }),
        });
        Add("Ok", () => new PreviewDirector
        {
            window = "Ok",
            parameters = () => ParamsSignal.Build(new ModalWindow.Params
            {
                Text = LOC._("Please let us know about problems on") + " <color=#00FFFB><link=\"mailto:support@frostclimb.example\">support@frostclimb.example</link></color>",
                TextYes = LOC._("OK"),
            }),
        });
        Add("Policy", () => new PreviewDirector
        {
            window = "Policy",
            parameters = () => ParamsSignal.Build(new ModalWindow.Params { Text = LOC._(ConsentText), TextYes = LOC._("Accept") }),
        });
        Add("AdsPreloader", () => new PreviewDirector { window = "AdsPreloader" });
        Add("Records", () => new PreviewDirector { window = "Records", parameters = () => ParamsSignal.Build(new RecordsWindow.Params()) });
        // Set as a screen, not a window, so the director opens it through CreateScreen.
        Add("Pause", () => new PreviewDirector { screen = PauseController.ScreenName });
        LevelPreview.Register();
    }

    /// <summary>
    /// Only the recipe is stored here; each load calls the function again and gets a new director.
    /// </summary>
    private static void Add(string name, Func<PreviewDirector> director) =>
        SceneManager.Register(Prefix + name, scene => Build(director));

    private static void Build(Func<PreviewDirector> director)
    {
        LOC.EnsureCreated();
        WindowTemplates.Register();
        // The level table names the cell templates.
        CellTemplates.Register();
        var levels = Assets.LoadData<LevelAssets>("LevelAssets");
        // A level table that failed to load is left out of the toolbox, and the director then
        // shows a distance of 0.
        SceneParts.AddToolbox<GameInstaller>(out _, levels);
        SceneParts.AddMainCamera(Color.FromBytes(8, 20, 48));
        var background = new GameObject("Background").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/Background_0"), SortingOrder = -100 });
        background.Size = new Vector2(11.25f, 20f);
        GameHud.Build();
        // Added after the toolbox and HUD because the director relies on the toolbox's run data
        // and window manager.
        new GameObject("Director").AddComponent(director());
    }
}
