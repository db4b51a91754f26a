using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The look of one level: its sky, aurora, mountains and the tint of its ground tiles.</summary>
sealed record LevelMood(
    SKColor SkyTop,
    SKColor SkyMiddle,
    SKColor SkyBottom,
    SKColor Aurora,
    SKColor AuroraEdge,
    SKColor PeakFar,
    SKColor PeakNear,
    SKColor Ground,
    float StarDensity,
    bool Moon,
    ulong Seed);
