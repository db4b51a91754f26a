using static Frostclimb.ArtGen.Palette;

namespace Frostclimb.ArtGen;

/// <summary>One mood per level, from a bright glacier morning to the deep polar night of the endless level.</summary>
static class Levels
{
    public static readonly IReadOnlyList<LevelMood> All =
    [
        // 0: glacier morning
        new(Hex(0x2C7FD8), Hex(0x6EC4F2), Hex(0xCDEFFF), Hex(0x7CFFD8), Hex(0x4AD0FF), Hex(0x9CCCF0), Hex(0x3E7CC0), Hex(0x8ED8FF), 0.25f, false, 101),
        // 1: violet dusk
        new(Hex(0x1A1C5A), Hex(0x5A3C9A), Hex(0xE09AC8), Hex(0xFF8AD8), Hex(0x9A7BFF), Hex(0x8C78C8), Hex(0x3A2E78), Hex(0xB4A4FF), 0.6f, false, 202),
        // 2: green aurora night
        new(Hex(0x050C26), Hex(0x0E2A5A), Hex(0x1E5A8A), Hex(0x4AFFA0), Hex(0x3FE0FF), Hex(0x28507E), Hex(0x0E2244), Hex(0x64B4F0), 1f, true, 303),
        // 3: teal ice cavern sky
        new(Hex(0x04263A), Hex(0x0A5A70), Hex(0x3AB4C4), Hex(0x8AFFF0), Hex(0x3FE0FF), Hex(0x2E8AA0), Hex(0x0C3A4E), Hex(0x5EDCCC), 0.7f, false, 404),
        // 4: magenta polar storm
        new(Hex(0x12082E), Hex(0x3A1460), Hex(0x8A3A9A), Hex(0xFF5AE0), Hex(0x7A6CFF), Hex(0x5A3A8A), Hex(0x22103E), Hex(0xDC8CEC), 0.8f, true, 505),
        // 5: the endless deep night
        new(Hex(0x02040E), Hex(0x081440), Hex(0x1A2E78), Hex(0x6A8CFF), Hex(0xC07BFF), Hex(0x22306A), Hex(0x080E2A), Hex(0x7C98F4), 1.2f, true, 606),
    ];
}
