namespace Frostclimb.Engine;

/// <summary>The size in pixels of the game's viewport (the letterboxed portrait area of the window).</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 540;

    public static int Height { get; internal set; } = 960;

    /// <summary>Offset of the viewport inside the window, for hosts that letterbox.</summary>
    public static System.Numerics.Vector2 ViewportOffset { get; internal set; }

    public static bool FullScreen { get; internal set; }

    /// <summary>Asks the window host to switch between window and full screen, as F11 does.</summary>
    public static void ToggleFullScreen() => FullScreenToggleAsked = true;

    internal static bool FullScreenToggleAsked { get; set; }

    internal static void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
