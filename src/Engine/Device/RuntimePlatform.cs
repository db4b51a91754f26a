namespace Frostclimb.Engine;

/// <summary>The platforms the game knows, numbered as the mobile builds report them.</summary>
public enum RuntimePlatform
{
    OSXPlayer = 1,
    WindowsPlayer = 2,
    IPhonePlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
}
