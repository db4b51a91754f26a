/*
 * Ties each sound id to its peak level and to the functions that render its variants. Nothing is
 * synthesised when the table is built; the program calls each function later, masters the result
 * and writes it out.
 */
namespace Frostclimb.SoundGen;

/// <summary>Every sound id the game plays, in one table: variants and loudness.</summary>
static class Sounds
{
    /// <summary>
    /// An id also names its files: one variant gives Bomb.wav, three give Jump_0.wav to Jump_2.wav.
    /// Reordering variants therefore swaps file contents.
    /// </summary>
    public static readonly IReadOnlyList<SoundDef> All =
    [
        new("EnterGame", -3, [MenuSounds.EnterGame]),
        new("Jump", -4, [() => PlaySounds.Jump(260, 640, 1), () => PlaySounds.Jump(300, 720, 2), () => PlaySounds.Jump(230, 560, 3)]),
        new("SuperJump", -3, [PlaySounds.SuperJump]),
        new("Falling", -4, [PlaySounds.Falling]),
        new("Freezing", -3, [PlaySounds.Freezing]),
        new("DestroyCristal", -4, [() => PlaySounds.DestroyCristal(1f, 11), () => PlaySounds.DestroyCristal(1.12f, 12), () => PlaySounds.DestroyCristal(0.9f, 13)]),
        new("Bomb", -1.5f, [PlaySounds.Bomb]),
        new("Fireball", -3, [PlaySounds.Fireball]),
        new("Explosion", -2, [PlaySounds.Explosion]),
        new("Gold", -3, [PlaySounds.Gold]),
        new("ShowLampMove", -5, [PlaySounds.ShowLampMove]),
        new("LevelUp", -3, [MenuSounds.LevelUp]),
        new("Scroll", -9, [MenuSounds.Scroll]),
        new("BuySkin", -3, [MenuSounds.BuySkin]),
        new("UnlockSkin", -3, [MenuSounds.UnlockSkin]),
        new("Click", -8, [MenuSounds.Click]),
    ];
}
