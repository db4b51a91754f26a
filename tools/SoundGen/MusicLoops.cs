namespace Frostclimb.SoundGen;

/// <summary>The menu's loop and one for each level's look, from calm to driving.</summary>
static class MusicLoops
{
    // Chords of C major / A minor (MIDI numbers around middle C).
    private static readonly int[] Am = [57, 60, 64], C = [60, 64, 67], F = [53, 57, 60], G = [55, 59, 62], Dm = [50, 53, 57], Em = [52, 55, 59];

    public static readonly IReadOnlyList<MusicLoop> All =
    [
        new("Menu", 96, [C, Am, F, G, C, Am, Dm, G], [0, -1, 1, 2, -1, 1, 0, -1], 0.35f, 201),
        new("Level_0", 100, [Am, F, C, G, Am, F, C, G], [0, 1, 2, 1, 0, 1, 2, 3], 0.45f, 202),
        new("Level_1", 100, [F, G, Am, Am, F, G, C, C], [0, 2, 1, 2, 0, 2, 1, 3], 0.5f, 203),
        new("Level_2", 104, [Am, Em, F, C, Dm, Am, G, G], [0, 1, 2, 3, 2, 1, 0, 1], 0.55f, 204),
        new("Level_3", 104, [Dm, Am, G, C, Dm, Am, Em, Em], [0, 2, 3, 2, 1, 2, 3, 4], 0.65f, 205),
        new("Level_4", 108, [Am, G, F, G, Am, G, F, Em], [0, 1, 2, 3, 4, 3, 2, 1], 0.75f, 206),
        new("Level_5", 112, [Am, F, Dm, G, Am, F, Em, Am], [0, 2, 4, 2, 1, 3, 5, 3], 0.85f, 207),
    ];
}
