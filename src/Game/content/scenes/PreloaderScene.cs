using System.Numerics;
using Frostclimb.Engine;

/// <summary>The first scene: the splash, shown while the persistent services start, then the main menu.</summary>
public static class PreloaderScene
{
    /// <summary>Seconds the splash stays before the main menu loads.</summary>
    public const float TimeOut = 1.5f;

    public static void Build(Scene scene)
    {
        SceneParts.AddToolbox<PreloaderInstaller>(out var installer);
        installer.TimeOut = TimeOut;
        SceneParts.AddMainCamera(new Color(0.04f, 0.07f, 0.15f));
        AddLocalisation();
        var logo = new GameObject("Logo").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("UI/Logo") });
        logo.Transform.LocalPosition = new Vector3(0, 2, 0);
    }

    /// <summary>The phrase lookup is made here, before any text is shown, and lives for the whole run.</summary>
    private static void AddLocalisation()
    {
        var table = SceneParts.RequiredData<LocalisationTable>(LocalisationTable.AssetPath, "texts are shown in English") ?? new LocalisationTable();
        new GameObject("LOC").AddComponent(new LOC { localisationFiles = table.localisationFiles, defaultFileName = table.defaultFileName });
    }
}
