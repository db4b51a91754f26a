/*
 * Holds the shared named colours and the small arithmetic that derives shades from them. Lighter
 * and Darker both go through Mix, passing a target that carries the source's own alpha, so they
 * change hue and brightness but not opacity. Alpha is the step that changes opacity, so it can
 * follow a shade in a chain.
 */
using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The colours of the whole game: cold, bright glass against deep night, with warm only for danger.</summary>
static class Palette
{
    public static readonly SKColor Night = new(0x06, 0x10, 0x2A);
    public static readonly SKColor Navy = new(0x0E, 0x22, 0x4A);
    public static readonly SKColor DeepBlue = new(0x16, 0x3C, 0x7A);
    public static readonly SKColor Azure = new(0x24, 0x86, 0xFF);
    public static readonly SKColor Cyan = new(0x3F, 0xE0, 0xFF);
    public static readonly SKColor Ice = new(0xB8, 0xEC, 0xFF);
    public static readonly SKColor Frost = new(0xF2, 0xFB, 0xFF);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Mint = new(0x4E, 0xE8, 0x9A);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x3A);
    public static readonly SKColor Amber = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor Laser = new(0xFF, 0x3B, 0x1F);
    public static readonly SKColor LaserGlow = new(0xFF, 0x7A, 0x2A);
    public static readonly SKColor LaserCore = new(0xFF, 0xF1, 0xC8);
    public static readonly SKColor Heart = new(0xFF, 0x3D, 0x6A);

    /// <summary>
    /// Reads 0xRRGGBB by shifting and truncating to bytes; bits above the low 24 are dropped and
    /// the result is opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Gives a at t = 0 and b at t = 1, and blends alpha too. The caller must keep t within 0..1,
    /// as nothing clamps it.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Lighter(this SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    public static SKColor Darker(this SKColor c, float t) => Mix(c, Night.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Replaces the old alpha instead of multiplying it: 0.5 gives 128 whatever c had.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * Math.Clamp(a, 0f, 1f)));

    public static string ToHex(this SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
