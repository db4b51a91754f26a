using SkiaSharp;

namespace Frostclimb.ArtGen;

/// <summary>The disc of a ball skin; skin features are laid out in units of its radius from its centre.</summary>
readonly record struct Ball(float Cx, float Cy, float R)
{
    public float X(float u) => Cx + u * R;

    public float Y(float v) => Cy + v * R;

    public float S(float size) => size * R;

    public SKPoint P(float u, float v) => new(X(u), Y(v));

    public SKRect Oval(float u, float v, float rx, float ry) => new(X(u - rx), Y(v - ry), X(u + rx), Y(v + ry));
}
