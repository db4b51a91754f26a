using Frostclimb.Engine;

/// <summary>The colours and text sizes the game's windows and HUD share (sizes in 1080 x 1920 layout units).</summary>
public static class UiStyle
{
    public static readonly Color Ink = Color.FromBytes(20, 48, 92);
    public static readonly Color SoftInk = Color.FromBytes(70, 104, 150);
    public static readonly Color Accent = Color.FromBytes(236, 120, 28);
    public static readonly Color Gold = Color.FromBytes(255, 214, 74);
    public static readonly Color Backdrop = new(0.02f, 0.05f, 0.14f, 0.62f);
    public static readonly Color TopShade = new(0.03f, 0.08f, 0.22f, 0.38f);

    public const float Title = 100f;
    public const float Heading = 66f;
    public const float Body = 52f;
    public const float ButtonText = 60f;
    public const float SmallButtonText = 52f;
    public const float MinText = 30f;
}
