using System.Numerics;
using Frostclimb.Engine.UI;

/// <summary>
/// The first scene: the splash with its progress bar, shown while the persistent services
/// start; it makes the phrase lookup, writes the first-start profile, then moves on to the
/// main menu.
/// </summary>
public static class PreloaderScene
{
    /// <summary>Seconds the splash stays before the main menu loads.</summary>
    public const float TimeOut = 1.5f;

    private static readonly Vector2 LogoPosition = new(0, 160);
    private static readonly Vector2 BarPosition = new(0, -420);
    private static readonly Vector2 BarSize = new(640, 64);

    public static void Build(Scene scene)
    {
        SceneParts.AddToolbox<PreloaderInstaller>(out var installer, Assets.LoadData<GameSettings>("GameSettings"));
        installer.TimeOut = TimeOut;
        SceneParts.AddMainCamera(new Color(0.04f, 0.07f, 0.15f));
        // The phrase lookup is made here, before any text is shown, and lives for the whole run.
        LOC.EnsureCreated();
        new GameObject("FirstSetup").AddComponent(new FirstSetup());
        AddSplash();
    }

    private static void AddSplash()
    {
        var canvas = new GameObject("Splash");
        canvas.AddComponent(new Canvas());
        MenuParts.Fitted(UiKit.Place("Logo", canvas.Transform, UiKit.Center, LogoPosition, MenuLayout.LogoSize), "UI/Logo");

        var bar = UiKit.Place("Progress", canvas.Transform, UiKit.Center, BarPosition, BarSize);
        UiKit.Picture(bar, "UI/Bar_Back");
        var fill = UiKit.Picture(UiKit.Fill("Fill", bar.Transform), "UI/Bar_Fill");
        fill.FillMethod = FillMethod.Horizontal;
        bar.GameObject.AddComponent(new PreloaderProgress { fill = fill, duration = TimeOut });
    }
}
