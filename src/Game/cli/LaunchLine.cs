using System.Runtime.InteropServices;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>The first line of every launch's log: what runs, on what, with which font and profile, in a window or not.</summary>
public static class LaunchLine
{
    public static string Describe(bool headless, string dataFolder)
    {
        string font = FontFiles.Find(GameIdentity.Font)?[0] ?? "none (raylib's built-in)";
        return $"frostclimb {GameIdentity.Version} on {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}, "
            + $"{RuntimeInformation.FrameworkDescription}, font {font}, data {dataFolder}, {(headless ? "headless" : "window")}";
    }
}
