using Frostclimb.Engine;

/// <summary>The sound manager and the music player as a start-up template: it lives for the whole run, whichever scene comes first.</summary>
public static class SoundTemplates
{
    public const string SoundManagerPath = "Managers/SoundManager";
    public const string MenuMusicPath = Assets.MusicFolder + "Menu";

    public static void Register() => Assets.RegisterTemplate(SoundManagerPath, new Template("SoundManager", root =>
    {
        // Start-up templates are made before the first scene, whose load would otherwise take them away.
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent(new SoundManager { soundAsset = RequiredData.Load<SoundAsset>(SoundAsset.AssetPath, "the game plays no sound") });
        root.AddComponent(new MusicPlayer { menuMusic = Assets.LoadClip(MenuMusicPath) });
    }));
}
