using Frostclimb.Engine;

/// <summary>
/// A start in a later scene than the first (a chosen scene, a replay) skips the scenes whose setup
/// caps the frame rate; this start does that part of their setup itself.
/// </summary>
public static class PastSetup
{
    public static void Start(GameHost host, string scene, Action[] startupHooks)
    {
        // Without the cap a window would run as fast as it can, and its game time would race its frames.
        Time.TargetFrameRate = FirstSetup.FrameRate;
        host.Start(scene, startupHooks);
    }
}
