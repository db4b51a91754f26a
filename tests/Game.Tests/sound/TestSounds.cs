using Frostclimb.Engine;

/// <summary>Sound lists made in code: each id gets one clip of the same name, so the mixer's record reads as ids.</summary>
internal static class TestSounds
{
    public const float ClipSeconds = 0.3f;

    /// <summary>Every id the game plays.</summary>
    public static readonly string[] GameIds =
    [
        "EnterGame", "Jump", "SuperJump", "Falling", "Freezing", "DestroyCristal", "Bomb", "Fireball",
        "Explosion", "ShowLampMove", "LevelUp", "Scroll", "BuySkin", "UnlockSkin", "Click",
    ];

    public static AudioClip Clip(string name, float seconds = ClipSeconds) => new(name, "", seconds);

    public static SoundAsset Asset(params SoundItemObject[] items) => new() { items = items.ToList() };

    public static SoundItemObject Sound(string id, params SoundItem[] variants) => new() { Name = id, Items = variants.ToList() };

    public static SoundAsset GameAsset() => Asset(GameIds.Select(id => Sound(id, new SoundItem { clip = Clip(id) })).ToArray());
}
