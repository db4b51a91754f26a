namespace Frostclimb.Engine;

/// <summary>Where a window stands on the desktop and how big it is, in screen pixels; with the fullscreen flag.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen);
