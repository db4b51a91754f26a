using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Reads the keyboard once a frame. A key pressed and let go again between two frames (a quick
/// tap while a frame was slow) counts as held for that one frame, so the press is never lost.
/// </summary>
internal sealed class KeyboardReader
{
    // Index into KeyMap.All for each raylib key code, -1 for keys the engine does not name.
    private static readonly int[] MapIndex = BuildIndex();

    private readonly bool[] pressedSinceLastFrame = new bool[KeyMap.All.Length];

    public void Read(InputState into)
    {
        Array.Clear(pressedSinceLastFrame);
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if ((uint)code < (uint)MapIndex.Length && MapIndex[code] >= 0) pressedSinceLastFrame[MapIndex[code]] = true;
        var all = KeyMap.All;
        for (int i = 0; i < all.Length; i++) into.SetKey(all[i].key, pressedSinceLastFrame[i] || RL.IsKeyDown(all[i].raylib));
    }

    private static int[] BuildIndex()
    {
        var index = new int[KeyMap.All.Max(k => (int)k.raylib) + 1];
        Array.Fill(index, -1);
        for (int i = 0; i < KeyMap.All.Length; i++) index[(int)KeyMap.All[i].raylib] = i;
        return index;
    }
}
