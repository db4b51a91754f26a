using Frostclimb.Engine;

/// <summary>Pieces every scene builder starts with.</summary>
public static class SceneParts
{
    /// <summary>The scene's service container with its installer, and the data assets its components look up.</summary>
    public static Toolbox AddToolbox<TInstaller>(out TInstaller installer, params object?[] scriptables) where TInstaller : AbstractInstaller, new()
    {
        var root = new GameObject("Toolbox");
        var toolbox = root.AddComponent<Toolbox>();
        installer = root.AddComponent<TInstaller>();
        toolbox.installer = installer;
        foreach (var asset in scriptables)
            if (asset != null) toolbox.scriptables.Add(asset);
        return toolbox;
    }

    /// <summary>The main camera at the world's origin, framing 20 world units of height.</summary>
    public static Camera AddMainCamera(Color background) =>
        new GameObject("Main Camera").AddComponent(new Camera { OrthographicSize = 10, IsMain = true, BackgroundColor = background });
}
